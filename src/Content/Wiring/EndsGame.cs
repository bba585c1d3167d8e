using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Ends the run as the window's close button does, for a screen whose only way on is out.</summary>
public sealed class EndsGame : Component
{
    public void End() => App.Current.Quit();
}
