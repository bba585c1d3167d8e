using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>A chest of the grid: a tap on it, closed, asks the room to spend a key on it.</summary>
public sealed class Chest : Component
{
    public bool isOpen;
    public ChestVisual? chestVisual;

    /// <summary>The reveals of its content: a large icon alone, or an icon with an amount.</summary>
    public ChestHidder? chestHidderBig;
    public ChestHidder? chestHidderText;
    public ChestHidder? chestHidder;
    public Button? button;

    /// <summary>What it held, once opened; none for a chest that held nothing.</summary>
    public Reward? content;

    public void SetUp(float delay)
    {
        button = Owner.Get<Button>();
        if (button == null)
        {
            Log.Error($"The chest {Owner.Name} cannot be tapped: its template has no button.");
        }
        else
        {
            button.Clicked.Remove(OnClick);
            button.Clicked.Add(OnClick);
        }

        chestVisual ??= Owner.Get<ChestVisual>() ?? Owner.Add(new ChestVisual());
        chestVisual.SetUp(delay);
    }

    public void OnClick()
    {
        if (!isOpen)
            ChestRoom.UseKey(this);
    }

    public void OpenChest()
    {
        button?.Clicked.Remove(OnClick);
        chestVisual?.Open();
        isOpen = true;
    }

    /// <summary>Reveals the prize: an amount of two or more shows with its number, anything else as a large icon.</summary>
    public void ShowContent(Sprite? sprite, Color color, int amount)
    {
        var template = amount >= 2 ? chestHidderText : chestHidderBig;
        chestHidder = template != null
            ? Template.Instantiate(template, Transform)
            : ChestArea.Spawned(new ChestHidder(), "Reveal", Transform);
        chestHidder.Set(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), sprite, color);
        chestHidder.Open();
    }

    public void Clean()
    {
        StopRoutines();
        chestVisual?.Clean();
    }
}
