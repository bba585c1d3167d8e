/*
 * Closes the generic events and listeners over concrete argument types, so that each argument list
 * has a class without type parameters. The classes have no bodies: raising, registering and
 * responding are inherited. An event fits a listener when their type arguments agree in order,
 * since the listener's gameEvent field has the generic base type: BkGameEventListenerIntBool
 * accepts a BkGameEventIntBool but not a BkGameEventIntInt.
 */
using System.Numerics;
using Brisklane.Meta;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

// The argument lists that events come in, each with its listener.

public class BkGameEventBool : BkGameEvent<bool>;
public class BkGameEventFloat : BkGameEvent<float>;
public class BkGameEventInt : BkGameEvent<int>;
public class BkGameEventIntBool : BkGameEvent<int, bool>;
/// <summary>
/// Position alone tells the two ints apart: Raise(3, true, 5) hands on 3, true, 5, and swapped ints
/// still compile.
/// </summary>
public class BkGameEventIntBoolInt : BkGameEvent<int, bool, int>;
public class BkGameEventIntInt : BkGameEvent<int, int>;
public class BkGameEventString : BkGameEvent<string>;
public class BkGameEventVector3 : BkGameEvent<Vector3>;
/// <summary>
/// Listeners receive the same List instance, so a change made by one is seen by those that hear
/// later.
/// </summary>
public class BkGameEventListVector3 : BkGameEvent<List<Vector3>>;
public class BkGameEventSkin : BkGameEvent<Skin>;
public class BkGameEventSceneObject : BkGameEvent<SceneObject>;
public class BkGameEventSceneObjectBool : BkGameEvent<SceneObject, bool>;
public class BkGameEventTemporaryEventTypeBool : BkGameEvent<TemporaryEventType, bool>;

public class BkGameEventListenerBool : BkGameEventListener<bool>;
public class BkGameEventListenerFloat : BkGameEventListener<float>;
public class BkGameEventListenerInt : BkGameEventListener<int>;
public class BkGameEventListenerIntBool : BkGameEventListener<int, bool>;
public class BkGameEventListenerIntBoolInt : BkGameEventListener<int, bool, int>;
public class BkGameEventListenerIntInt : BkGameEventListener<int, int>;
public class BkGameEventListenerString : BkGameEventListener<string>;
public class BkGameEventListenerVector3 : BkGameEventListener<Vector3>;
public class BkGameEventLIstenerListVector3 : BkGameEventListener<List<Vector3>>;
public class BkGameEventListenerSkin : BkGameEventListener<Skin>;
public class BkGameEventListenerSceneObject : BkGameEventListener<SceneObject>;
public class BkGameEventListenerSceneObjectBool : BkGameEventListener<SceneObject, bool>;
public class BkGameEventListenerTemporaryEventTypeBool : BkGameEventListener<TemporaryEventType, bool>;
