using System.Globalization;
using System.Numerics;
using Brisklane.Meta;
using Brisklane.Ui;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens;

/// <summary>
/// A drawn treasure chest for the chest room and the free chest: it giggles while it waits, throws its lid open, shows what
/// it held, and can shrink away.
/// </summary>
public sealed class ChestFigure : Component
{
    public required Transform chest;
    public required Transform lid;
    public required SceneObject content;
    public required Image prize;
    public required Text amount;

    private Vector2 _lidRest;

    private RectTransform Lid => (RectTransform)lid;

    public bool IsOpen { get; private set; }

    /// <summary>A chest of the given width, with its lid, lock and the hidden reveal of its content.</summary>
    public static SceneObject Build(float size, out ChestFigure figure)
    {
        var wood = Color.Hex(0xC9773A);
        var gold = Theme.Amber;
        var shell = Ui.Box("Chest", size, size,
            Ui.Patch(size * 0.78f, size * 0.42f, wood, size * 0.06f, isOutlined: true).At(0, -size * 0.17f).With(
                Ui.Patch(size * 0.1f, size * 0.42f, gold, 0, isOutlined: true).At(-size * 0.25f, 0),
                Ui.Patch(size * 0.1f, size * 0.42f, gold, 0, isOutlined: true).At(size * 0.25f, 0)),
            Ui.Patch(size * 0.82f, size * 0.26f, Color.Hex(0xB06C34), size * 0.1f, isOutlined: true).At(0, size * 0.13f).Named("Lid").With(
                Ui.Patch(size * 0.1f, size * 0.26f, gold, 0, isOutlined: true).At(-size * 0.25f, 0),
                Ui.Patch(size * 0.1f, size * 0.26f, gold, 0, isOutlined: true).At(size * 0.25f, 0)).As(out var lid),
            Ui.Disc(size * 0.16f, gold).At(0, -size * 0.02f).Named("Lock"));
        var content = Ui.Box("Content", size, size,
            Ui.Rays(size * 0.5f, 0.5f),
            Ui.Icon("coin", size * 0.42f).At(0, size * 0.1f).Having(out Image prize),
            Ui.Label("", size * 0.22f, size).At(0, -size * 0.26f).Having(out Text amount));
        figure = new ChestFigure { chest = shell.Transform, lid = lid.Transform, content = content, prize = prize, amount = amount };
        return Ui.Box("Chest figure", size, size, figure, shell, content.Inactive());
    }

    /// <summary>Closed and still, as a new visit finds it.</summary>
    public void Close()
    {
        IsOpen = false;
        this.KillAllTweens();
        chest.KillTweens();
        lid.KillTweens();
        chest.LocalRotation = Quaternion.Identity;
        chest.LocalScale = Vector3.One;
        Lid.AnchoredPosition = _lidRest;
        lid.LocalRotation = Quaternion.Identity;
        content.SetActive(false);
    }

    /// <summary>A little shake, to say that it can be opened.</summary>
    public void Giggle()
    {
        if (IsOpen || chest.LocalScale != Vector3.One)
            return;
        Tween.Value(0, 1, 0.5f, f => chest.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.12f * MathF.Sin(f * 4 * MathF.PI) * (1 - f)))
            .Eased(Ease.Linear).For(chest);
    }

    /// <summary>Throws the lid open; after <paramref name="reveal"/> seconds the prize rises out of it.</summary>
    public void Open(Reward? reward, float reveal)
    {
        if (IsOpen)
            return;
        OpenLid();
        this.After(reveal, () => Reveal(reward));
    }

    /// <summary>Throws the lid open, for a prize that something else reveals.</summary>
    public void OpenLid()
    {
        if (IsOpen)
            return;
        IsOpen = true;
        chest.KillTweens();
        chest.LocalRotation = Quaternion.Identity;
        chest.Punch(0.15f, 0.4f, 6);
        var rise = _lidRest + new Vector2(0, ((RectTransform)chest).Size.Y * 0.22f);
        Tween.To(() => Lid.AnchoredPosition, position => Lid.AnchoredPosition = position, rise, 0.3f).Eased(Ease.OutBack).For(lid);
        Tween.Value(0, -0.45f, 0.3f, turn => lid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn)).Eased(Ease.OutBack).For(lid);
    }

    /// <summary>Shrinks to nothing, as a declined chest does.</summary>
    public void Vanish() => chest.TweenScale(0, 0.5f).Eased(Ease.InBack);

    protected override void OnCreate() => _lidRest = Lid.AnchoredPosition;

    private void Reveal(Reward? reward)
    {
        content.SetActive(true);
        var first = reward?.contents.FirstOrDefault() ?? default;
        prize.Sprite = reward?.image ?? (first.item is Skin skin ? skin.icon : null) ?? Sprite.Named("coin");
        amount.Content = reward == null ? "" : first.amount > 1 ? "+" + first.amount.ToString(CultureInfo.InvariantCulture) : "";
        content.Transform.LocalScale = new(0.2f);
        content.Transform.TweenScale(1, 0.35f).Eased(Ease.OutBack);
    }
}
