using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>A banner with a line of text over the skin preview.</summary>
public sealed class GameplaySkinsBanner : Component
{
    public Text? m_BannerText;

    public void Display(bool isShown) => Owner.SetActive(isShown);

    public void SetBannerText(string text) => m_BannerText?.Content = text;
}
