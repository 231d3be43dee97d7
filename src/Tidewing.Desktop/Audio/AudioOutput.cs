/*
 * Carries the mixer's sound from the game thread to the audio device through a static ring buffer.
 * Open starts the device and a stereo float stream, and on failure leaves an object whose Pump
 * does nothing. Pump, called once per frame, tops the queue up to its target, while Pull empties
 * it on the audio thread. The two threads share only SoundQueue, where each side advances its own
 * counter. Dispose stops the stream before it closes the device.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Services;

namespace Tidewing.Desktop.Audio;

/// <summary>
/// Plays the engine's mix. Every frame the game thread mixes enough sound to keep a short queue full;
/// the audio device's thread drains the queue. Without an audio device the game runs silent.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>Sound kept queued ahead of the device: about 32 ms.</summary>
    private const int QueuedFrames = 1536;
    /// <summary>
    /// The largest block mixed at once; an empty queue is filled by three of these.
    /// </summary>
    private const int MixChunkFrames = 512;

    /// <summary>
    /// Reused for each block to avoid allocating per frame; two floats per frame of sound, left and
    /// right.
    /// </summary>
    private readonly float[] chunk = new float[MixChunkFrames * 2];
    /// <summary>
    /// Kept apart from streaming, because a device that opened but refused the stream must still be
    /// closed.
    /// </summary>
    private readonly bool deviceOpen;
    private readonly GameLog log;
    private readonly DeviceWatch watch = new();
    private readonly long started = System.Diagnostics.Stopwatch.GetTimestamp();
    private AudioStream stream;
    private bool streaming;

    private AudioOutput(GameLog log)
    {
        this.log = log;
        Raylib.InitAudioDevice();
        deviceOpen = Raylib.IsAudioDeviceReady();
        if (!deviceOpen)
        {
            log.Info("Audio: no output device is available; the game runs silent.");
            return;
        }
        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            log.Error("Audio: the device opened but refused a 48 kHz stereo stream; the game runs silent.");
            return;
        }
        // The queue is static and keeps its counters between outputs, so it is cleared before the
        // callback can read from it. It also means that only one output may play at a time.
        SoundQueue.Reset();
        Raylib.SetAudioStreamCallback(stream, &Pull);
        Raylib.PlayAudioStream(stream);
        streaming = true;
        log.Info("Audio: playing a 48 kHz stereo float stream.");
    }

    /// <summary>
    /// Stays true while the device is stalled; it turns false on Dispose.
    /// </summary>
    public bool IsPlaying => streaming;

    public static AudioOutput Open(GameLog log) => new(log);

    /// <summary>Mixes what the device will need next; call once per frame on the game thread.</summary>
    public void Pump(AudioMixer mixer)
    {
        if (!streaming)
        {
            return;
        }
        // ReadCount moves only as the audio thread takes samples, which lets the watch judge the
        // device by its progress over time.
        switch (watch.Note(SoundQueue.ReadCount, System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds))
        {
            case DeviceChange.Stopped:
                log.Error("Audio: the output device stopped taking sound; the game goes on silent.");
                break;
            case DeviceChange.CameBack:
                log.Info("Audio: the output device takes sound again.");
                break;
        }
        // Nothing is mixed during a stall. Samples already queued stay there, and taking them
        // moves ReadCount again when the device resumes.
        if (watch.Stalled)
        {
            return;
        }
        // With 1000 frames queued, 536 are wanted and go out as blocks of 512 and 24. A full queue
        // gives zero or less, and the loop is skipped.
        int wanted = QueuedFrames - SoundQueue.QueuedFrames;
        while (wanted > 0)
        {
            int frames = Math.Min(wanted, MixChunkFrames);
            Span<float> block = chunk.AsSpan(0, frames * 2);
            mixer.Mix(block);
            SoundQueue.Write(block);
            wanted -= frames;
        }
    }

    public void Dispose()
    {
        if (streaming)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            streaming = false;
        }
        if (deviceOpen)
        {
            Raylib.CloseAudioDevice();
        }
    }

    /// <summary>Called on the audio thread: hands over queued sound, silence when the queue runs dry.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(void* buffer, uint frames)
    {
        // Frames are stereo pairs, so the span holds twice as many floats.
        SoundQueue.Read(new Span<float>(buffer, (int)frames * 2));
    }

    /// <summary>One writer (the game thread), one reader (the audio thread), no locks.</summary>
    private static class SoundQueue
    {
        /// <summary>
        /// Counted in floats: 32768 hold 16384 stereo frames. It must stay a power of two, because
        /// the index mask relies on it.
        /// </summary>
        private const int Capacity = 1 << 15;
        private static readonly float[] Samples = new float[Capacity];
        /// <summary>
        /// Running totals that are not wrapped: their difference is the number of samples queued,
        /// and the mask turns a total into a slot, so 32770 lands in slot 2.
        /// </summary>
        private static long written;
        private static long read;

        public static long ReadCount => Volatile.Read(ref read);

        public static int QueuedFrames => (int)(Volatile.Read(ref written) - Volatile.Read(ref read)) / 2;

        public static void Reset()
        {
            Volatile.Write(ref written, 0);
            Volatile.Write(ref read, 0);
        }

        public static void Write(ReadOnlySpan<float> samples)
        {
            long at = Volatile.Read(ref written);
            long free = Capacity - (at - Volatile.Read(ref read));
            // Samples that don't fit are dropped, so unread sound is not overwritten. Pump's
            // target of 3072 floats stays far below the capacity.
            int count = (int)Math.Min(samples.Length, free);
            for (int i = 0; i < count; i++)
            {
                Samples[(at + i) & (Capacity - 1)] = samples[i];
            }
            // Published after the samples are stored, so the reader cannot see a count that covers
            // unwritten slots.
            Volatile.Write(ref written, at + count);
        }

        public static void Read(Span<float> target)
        {
            long at = Volatile.Read(ref read);
            int available = (int)Math.Min(target.Length, Volatile.Read(ref written) - at);
            for (int i = 0; i < available; i++)
            {
                target[i] = Samples[(at + i) & (Capacity - 1)];
            }
            // The device's buffer must be filled whole; the part without sound becomes silence.
            target[available..].Clear();
            // Advances by the real samples alone, not the silence, and only after copying, since
            // this frees the slots for the writer.
            Volatile.Write(ref read, at + available);
        }
    }
}
