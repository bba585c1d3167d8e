using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Brisklane.Meta;

public record struct PackContent(Item? item, int amount);

/// <summary>Items that are given together.</summary>
public abstract class Pack : ConfigAsset
{
    public string packName = "";
    public List<PackContent> contents = [];
    public Sprite? image;
    public Color color = Color.White;

    public delegate void PackEvent(Pack pack);

    public event PackEvent? onCollectSuccessful;
    public event PackEvent? onCollectFailed;

    /// <summary>Back to the values of a new asset.</summary>
    public virtual void Reset() => (packName, contents, image, color) = (Name, [], null, Color.White);

    /// <summary>Runs once the items have their saved state.</summary>
    public virtual void OnInitialized() { }

    public void Collect() => (OnCollect() ? onCollectSuccessful : onCollectFailed)?.Invoke(this);

    /// <returns>Whether the pack was handed over.</returns>
    protected abstract bool OnCollect();

    protected void CollectContents()
    {
        // A copy, because collecting a reward's skin refills the reward with the next one.
        foreach (var (item, amount) in contents.ToArray())
            item?.Collect(amount);
    }
}
