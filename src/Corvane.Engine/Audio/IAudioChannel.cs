namespace Corvane.Engine;

/// <summary>One voice of the audio backend, owned by one audio source.</summary>
public interface IAudioChannel : IDisposable
{
    bool IsPlaying { get; }

    /// <summary>Starts <paramref name="clip"/> from its beginning, cutting off what this channel played.</summary>
    void Play(AudioClip clip, bool loop, float volume, float pitch, AudioBus bus);

    /// <summary>Plays <paramref name="clip"/> once over whatever the channel plays.</summary>
    void PlayOneShot(AudioClip clip, float volume, float pitch, AudioBus bus);

    void Stop();

    void SetVolume(float volume);

    void SetPitch(float pitch);
}
