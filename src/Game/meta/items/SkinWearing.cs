namespace Brisklane.Meta;

/// <summary>Puts a won skin on and takes every other off, so that the next launch finds only one worn.</summary>
public static class SkinWearing
{
    public static void Wear(Skin skin)
    {
        if (SkinManager.Instance is { } manager)
        {
            foreach (var other in manager.GetSkins(other => other != skin && other.isUsed))
                other.IsUsed = false;
        }

        skin.IsUsed = true;
    }
}
