/*
 * Adds no members to UpgradeButton, only a distinct sealed type.
 */
namespace Brisklane.Meta;

public sealed class UpgradeButton1 : UpgradeButton;
