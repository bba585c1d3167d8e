/*
 * Adds nothing to ButtonHandler but a type of its own.
 */
namespace Brisklane.Meta;

public class ButtonStandard : ButtonHandler;
