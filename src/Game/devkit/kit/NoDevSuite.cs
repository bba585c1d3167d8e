using System.Numerics;
using Corvel.Core.KdEvents;
using Strideform.Engine.Scenes;

namespace Corvel.NoDevSuite
{
    /// <summary>What a notification of the suite carries: the object that announced it.</summary>
    public readonly record struct SceneObjectData(Transform Transform)
    {
        public static SceneObjectData FromSceneObject(SceneObject sceneObject) => new(sceneObject.Transform);

        public static implicit operator SceneObjectData(SceneObject sceneObject) => FromSceneObject(sceneObject);
    }

    public sealed class KdEventSceneObjectData : KdEvent1Args<SceneObjectData>;

    public sealed class KdEventSceneObjectDataListener
        : KdEventListener1Args<SceneObjectData, KdEventSceneObjectData, ResponseEvent<SceneObjectData>>;

    /// <summary>Subscribes itself, through a listener on its own object, to its channel as it is created.</summary>
    public abstract class NoDevEventReacter : Component
    {
        public KdEventSceneObjectData? noDevSuiteListenedEvent;

        protected override void OnCreate()
        {
            // Added while the object is active, the listener is enabled at once and, with no channel yet, registers nothing.
            var listener = Owner.Add(new KdEventSceneObjectDataListener());
            listener.gameEvent = noDevSuiteListenedEvent;
            listener.Register();
            listener.action = new();
            listener.action.Add(React);
            CustomAwake();
        }

        protected virtual void CustomAwake() { }

        protected abstract void React(SceneObjectData data);
    }

    /// <summary>Makes a copy of each template on its spawn point; the announcing object does not matter.</summary>
    public sealed class SpawnObjectNoDevSuiteAction : NoDevEventReacter
    {
        public List<ParticlesData> particlesToSpawn = [];

        protected override void React(SceneObjectData data)
        {
            foreach (var entry in particlesToSpawn)
            {
                var copy = Template.Instantiate(entry.objectTemplate, entry.spawn);
                copy.Transform.LocalPosition = Vector3.Zero;
                copy.Transform.LocalRotation = Quaternion.Identity;
                copy.Transform.LocalScale = Vector3.One;
                if (!entry.localSpace)
                    copy.Transform.SetParent(null, keepWorld: true);
            }
        }

        public sealed class ParticlesData
        {
            public required Transform spawn;
            public required SceneObject objectTemplate;

            /// <summary>Whether the copy stays attached to its spawn point.</summary>
            public bool localSpace;
        }
    }
}

namespace Corvel.NoDevSuite.Example
{
    public sealed class TestSpawnObjects : Component
    {
        public KdEventSceneObjectData? onJump;

        public void Jump() => onJump?.Raise(Owner);
    }
}
