using System.Numerics;
using Strideform.Engine.Assets;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Graphics;

/// <summary>A texture, or a part of one, shown as a flat picture.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    public Texture Texture => texture;

    /// <summary>The part that is shown, in texture coordinates.</summary>
    public Rect Region { get; init; } = new(0, 0, 1, 1);

    /// <summary>In pixels.</summary>
    public Vector2 Size => new Vector2(texture.Width, texture.Height) * Region.Size;

    /// <summary>The sprite baked from <c>assets/art/NAME.svg</c>.</summary>
    public static Sprite Named(string name) =>
        AssetStore.Cached(name, () => new Sprite(FileTexture.Load($"sprites/{name}.png")) { Name = name });
}
