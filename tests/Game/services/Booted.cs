using System.Numerics;
using Brisklane.Framework;
using Strideform.Content;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;

namespace Strideform.Tests.Game.Services;

/// <summary>The real game on a bare stage, so that a test can set up the outside services before it boots.</summary>
internal static class Booted
{
    extension(Stage stage)
    {
        /// <summary>Plays from launch until the first level can be touched.</summary>
        public Stage Boot()
        {
            Launch.Start();
            stage.Until(() => GameManager.instance != null && PointOf("Cohort") != null);
            return stage;
        }

        public void Tap(string control)
        {
            stage.Until(() => PointOf(control) != null);
            stage.Tap(PointOf(control)!.Value);
        }
    }

    public static AppOptions With(this AppOptions options, params (string Name, string Value)[] settings)
    {
        var byName = settings.ToDictionary();
        return options with { Environment = byName.GetValueOrDefault, Switches = byName };
    }

    public static bool Shows(string text) => UiPointer.VisibleTexts().Any(label => label.PlainContent == text);

    private static Vector2? PointOf(string control) =>
        UiPointer.Reachable().Where(each => each.Control.Name == control).Select(each => (Vector2?)each.Point).FirstOrDefault();
}
