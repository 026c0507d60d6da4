using Somersault.Engine.Scene;

namespace Somersault.Engine.Audio;

/// <summary>Plays a named clip through the world's audio device; silent when there is none.</summary>
public sealed class AudioSource : Component
{
    public string Clip { get; set; } = "";
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool PlayOnAwake { get; set; }

    public void Play()
    {
        if (Clip.Length == 0 || !IsActiveAndEnabled) return;
        World.Services.Audio.Play(Clip, Volume, Pitch);
    }

    public void PlayOneShot(string clip, float volume = 1f) => World.Services.Audio.Play(clip, volume, Pitch);

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }
}
