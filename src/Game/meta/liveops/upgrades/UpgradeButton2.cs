/*
 * Gives UpgradeButton a second sealed type, with no members added.
 */
namespace Brisklane.Meta;

public sealed class UpgradeButton2 : UpgradeButton;
