using Strideform.Engine.Hosting;
using Strideform.Engine.Physics;

namespace Strideform.Engine.Scenes;

// A touch is told to the components on the collider's object and on its body's, enabled or not, after the physics step.
public abstract partial class Component
{
    /// <summary>A trigger and another collider, one of them on a rigid body, began to overlap. Both sides are told.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>The overlap ended. It is not reported when either collider has been switched off or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Two solid colliders, one of them on a dynamic body, began to touch. Both sides are told.</summary>
    protected virtual void OnContactEnter(Contact contact) { }

    /// <inheritdoc cref="OnTriggerExit"/>
    protected virtual void OnContactExit(Contact contact) { }

    internal void Touched(in Contact contact, bool isTrigger, bool isEntering)
    {
        if (!_isCreated || IsDoomed)
            return;
        try
        {
            switch (isTrigger, isEntering)
            {
                case (true, true): OnTriggerEnter(contact.Collider); break;
                case (true, false): OnTriggerExit(contact.Collider); break;
                case (false, true): OnContactEnter(contact); break;
                case (false, false): OnContactExit(contact); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
