/*
 * Supplies a concrete Poolable whose custom spawn and despawn hooks stay empty.
 */
namespace Corvel.Core.Pool;

public sealed class NullPoolable : Poolable;
