using System.Buffers.Binary;
using Strideform.Engine.Assets;

namespace Strideform.Engine.Graphics;

/// <summary>A picture. Texture coordinates run from (0, 0) at its bottom left.</summary>
public abstract class Texture : Asset
{
    public abstract int Width { get; }

    public abstract int Height { get; }
}

/// <summary>A PNG file in the assets folder. Only the window decodes it; the game reads just its size.</summary>
public sealed class FileTexture : Texture
{
    private FileTexture(string relativePath)
    {
        (Name, Path) = (relativePath, AssetStore.FilePath(relativePath));
        Span<byte> header = stackalloc byte[24];
        using var file = File.OpenRead(Path);
        file.ReadExactly(header);
        (Width, Height) = (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }

    public string Path { get; }

    public override int Width { get; }

    public override int Height { get; }

    public static FileTexture Load(string relativePath) => AssetStore.Cached(relativePath, () => new FileTexture(relativePath));
}

/// <summary>A picture made at run time: R, G, B, A bytes, bottom row first.</summary>
public sealed class PixelTexture(int width, int height) : Texture
{
    public override int Width => width;

    public override int Height => height;

    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>Rises at every <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Announces that the pixels have changed.</summary>
    public void Apply() => Version++;
}

/// <summary>What a camera draws into in place of the screen.</summary>
public sealed class RenderTexture(int width, int height) : Texture
{
    public override int Width => width;

    public override int Height => height;
}
