using Brisklane.Devkit;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Internal.Sound;

/// <summary>Makes the button on its object click, whether it is a plain button or one that stays on.</summary>
public sealed class ButtonOnClickedSound : Component
{
    protected override void OnCreate()
    {
        // A copy of a live button is bound already.
        var clicked = Require<Control>().Clicked;
        clicked.Remove(Play);
        clicked.Add(Play);
    }

    private void Play() => SoundManager.PlayFX(SoundFX.SOUND_CLICK);
}
