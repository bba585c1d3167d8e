using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Wiring;

/// <summary>
/// Shows what the player is told outside the log, such as that nothing can be saved, on a card over every screen. The
/// card goes when it is tapped or when it has been up long enough to read; play goes on beneath it.
/// </summary>
public sealed class ShowsNotices : Component
{
    public required SceneObject card;
    public required Text text;
    public float seconds = 10;

    [NotCopied] private int _shown;
    [NotCopied] private float _until;

    public void Hide() => card.SetActive(false);

    protected override void OnCreate() => Hide();

    protected override void OnFrame()
    {
        var told = Notices.Told;
        if (told.Count > _shown)
        {
            text.Content = string.Join("\n", told.Skip(_shown));
            _shown = told.Count;
            _until = Time.RealNow + seconds;
            card.SetActive(true);
            // Said so that a check driving the real window knows the card is up, even with no log on the disk.
            Log.Info("A notice is shown: " + text.Content);
        }
        else if (card.IsActive && Time.RealNow > _until)
            Hide();
    }
}
