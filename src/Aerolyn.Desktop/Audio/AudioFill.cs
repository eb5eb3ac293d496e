namespace Aerolyn.Desktop.Audio;

/// <summary>Fills a buffer of interleaved stereo samples at a sample rate; called on the audio device's thread.</summary>
public delegate void AudioFill(Span<float> interleavedStereo, int sampleRate);
