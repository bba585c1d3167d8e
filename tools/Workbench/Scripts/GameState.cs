/*
 * Takes a snapshot of the running game and writes it as JSON. Read gathers the values from the
 * active scene, the global values and the interface at the moment of the call; the outcome is
 * passed in, because Director keeps it from the level's completion event.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Content.Catalogue;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Strideform.Workbench.Scripts;

/// <summary>A control that a tap would reach, and where.</summary>
public sealed record ButtonState(string Name, float X, float Y);

/// <summary>What the <c>state</c> line prints.</summary>
public sealed record GameState(
    string Scene, float Time, int Level, bool Started, string? Outcome, float Progress, float[]? Position, double Coins,
    string? Skin, int Errors, string[] Texts, ButtonState[] Buttons)
{
    /// <summary>
    /// Named literals let a NaN or infinite number be written as a string instead of making the
    /// serializer throw.
    /// </summary>
    private static readonly JsonSerializerOptions Form = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// What is not there yet reads as null or 0, and a level below 1 reads as 1. Button places are
    /// fractions of the screen, as Director.Tap takes them: 270 pixels across a 540 wide screen
    /// gives 0.5.
    /// </summary>
    public static GameState Read(string? outcome) => new(
        SceneLoader.Active.Name,
        Engine.Timing.Time.RealNow,
        Math.Max(Values.CurrentLevel.value, 1),
        Values.GameHasStarted.value,
        outcome,
        Values.Progression.value,
        GameManager.instance?.player.OrNone()?.Position is { } at ? [at.X, at.Y, at.Z] : null,
        SceneObject.Find<CurrencyManager>()?.MainCurrency?.currentAmount ?? 0,
        SceneObject.Find<SkinManager>()?.GetSkins().Find(skin => skin.isUsed)?.itemName,
        Log.ErrorCount,
        [.. UiPointer.VisibleTexts().Select(text => text.PlainContent)],
        [.. UiPointer.Reachable().Select(each => new ButtonState(each.Control.Name, each.Point.X / Screen.Width, each.Point.Y / Screen.Height))]);

    public string ToJson() => JsonSerializer.Serialize(this, Form);
}
