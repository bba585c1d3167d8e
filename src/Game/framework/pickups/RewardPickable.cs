namespace Brisklane.Framework;

/// <summary>A reward that flies to a counter.</summary>
public class RewardPickable : Pickable
{
    /// <param name="index">Its place among those that set off together.</param>
    /// <param name="callback">Runs when it arrives.</param>
    public virtual void OnCollect(int index, Action? callback) { }
}
