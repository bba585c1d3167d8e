/*
 * Keeps an index into a list that subclasses supply and moves it one place at a time. Each move
 * stores the new index before it calls the hook for its direction and then OnObjectChanged.
 */
using Strideform.Engine.Scenes;

namespace Corvel.Core.Utilities
{
    /// <summary>A cursor over a list of items, wrapping or stopping at the ends.</summary>
    public abstract class Selector<T> : Component
    {
        [field: NotCopied]
        public int CurrentIndex { get; protected set; }

        public abstract List<T> Objects { get; set; }

        public abstract bool Cyclic { get; }

        public T CurrentObject => Objects[CurrentIndex];

        public void NextObject()
        {
            var (index, count) = (CurrentIndex + 1, Objects.Count);
            // An empty list has nothing to wrap to, so the index stays where it is.
            if (Cyclic)
                CurrentIndex = count == 0 ? index : index % count;
            else
                CurrentIndex = count == 0 ? -1 : Math.Clamp(index, 0, count - 1);
            // The hooks run even when clamping left the index where it was.
            OnNextObject();
            OnObjectChanged();
        }

        public void PreviousObject()
        {
            // With 3 items, stepping back from 0 gives -1, which becomes 2 when cyclic and 0 when
            // not.
            var (index, count) = (CurrentIndex - 1, Objects.Count);
            if (Cyclic)
                CurrentIndex = index < 0 ? index + count : index;
            else
                CurrentIndex = count == 0 ? -1 : Math.Clamp(index, 0, count - 1);
            OnPreviousObject();
            OnObjectChanged();
        }

        protected virtual void OnPreviousObject() { }

        protected virtual void OnNextObject() { }

        protected virtual void OnObjectChanged() { }

        protected abstract void OnAwake();

        /// <summary>
        /// Runs at each enabling, so OnAwake must bear being repeated.
        /// </summary>
        protected override void OnEnable() => OnAwake();
    }
}
