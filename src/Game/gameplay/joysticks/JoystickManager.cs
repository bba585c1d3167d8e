using Corvel.Core.Utilities;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;

namespace Corvel.Mobile;

/// <summary>Keeps any finger from being held by two joysticks.</summary>
public sealed class JoystickManager : MonoSingleton<JoystickManager>
{
    [NotCopied]
    public HashSet<Finger>? fingers;

    public void RegisterFinger(Finger finger) => fingers?.Add(finger);

    public void UnregisterFinger(Finger finger) => fingers?.Remove(finger);

    /// <summary>True while the manager has no set yet, so that nothing is taken before it is ready.</summary>
    public bool IsFingerUsed(Finger finger) => fingers?.Contains(finger) ?? true;

    protected override void Init() => fingers = [];
}
