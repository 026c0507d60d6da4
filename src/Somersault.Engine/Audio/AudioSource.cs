using Somersault.Engine.Scene;

namespace Somersault.Engine.Audio;

/// <summary>Plays a named clip through the world's sound board; silent when there is no device.</summary>
public sealed class AudioSource : Component
{
    public string Clip { get; set; } = "";
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool PlayOnAwake { get; set; }

    public void Play()
    {
        if (Clip.Length == 0 || !IsActiveAndEnabled) return;
        World.Sound.Play(Clip, Volume, Pitch);
    }

    public void PlayOneShot(string clip, float volume = 1f) => World.Sound.Play(clip, volume, Pitch);

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }
}
