/*
 * Raises a virtual camera's noise gains to the configured shake values and later sets them back to
 * zero. The timed variant begins a shake and schedules its end, while the shaking flag records
 * which state is current. While noise is null, the flag still changes but no gain does.
 */
using Corvel.Core.Utilities;
using Strideform.Engine.Cameras;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Corvel.Animation
{
    /// <summary>Shakes a virtual camera through its noise stage; a short shake ignores calls until it is over.</summary>
    public sealed class CameraShaker : MonoSingleton<CameraShaker>
    {
        public required VirtualCamera cam;
        public float ShakeDuration = 0.3f;
        public float ShakeAmplitude = 1.2f;
        public float ShakeFrequency = 2;

        [NotCopied] public CameraNoise? noise;
        [NotCopied] public bool shaking;

        public void BeginShake()
        {
            SetGains(ShakeAmplitude, ShakeFrequency);
            shaking = true;
        }

        public void EndShake()
        {
            SetGains(0, 0);
            shaking = false;
        }

        public void ShakeShortly()
        {
            // A shake started through BeginShake also blocks this call, so no timer is queued
            // behind it.
            if (shaking)
                return;
            BeginShake();
            this.After(ShakeDuration, EndShake).Unscaled();
        }

        protected override void OnFirstFrame()
        {
            noise = cam.Get<CameraNoise>();
            // Must follow the lookup, because SetGains needs the noise stage to zero its gains.
            EndShake();
        }

        private void SetGains(float amplitude, float frequency)
        {
            if (noise == null)
                return;
            (noise.AmplitudeGain, noise.FrequencyGain) = (amplitude, frequency);
        }
    }
}
