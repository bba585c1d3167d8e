/*
 * Forwards to PlayerTemplateBase, which does the work, passing atStart as false whatever the
 * caller gave.
 */
using Brisklane.Meta;

/// <summary>The visual that every runner carries.</summary>
public sealed class PlayerTemplate : PlayerTemplateBase
{
    public override void UpdatePlayerSkin(Skin skin, bool atStart) => base.UpdatePlayerSkin(skin, false);

    public override void OnUpgradeCompetence(string upgrade) => base.OnUpgradeCompetence(upgrade);
}
