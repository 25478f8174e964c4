using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Platform.Media;

/// <summary>
/// Writes an MP4 (H.264 picture, AAC sound) through ffmpeg. Frames (RGBA, rows top first) go down a
/// pipe to an ffmpeg that encodes the picture while the game runs; the sound (interleaved float
/// stereo) is kept as 16-bit PCM beside it. Finishing closes the pipe and muxes the two, the sound
/// padded or cut to the picture's length. Frames and sound are handed to worker threads, so the
/// caller never waits for the encoder; when the encoder falls behind, a frame becomes a repeat of
/// the one before (the timeline stays right).
/// Use: <see cref="Start"/>, then <see cref="PushFrame"/> / <see cref="PushAudio"/>, then
/// <see cref="FinishAsync"/> (the finished file's path) or <see cref="Cancel"/>.
/// </summary>
public sealed class Mp4Recorder
{
    private const int QueueFrames = 6;
    private static readonly TimeSpan EncodeTimeout = TimeSpan.FromSeconds(120);

    private readonly Mp4Settings _settings;
    private readonly string _work;
    private readonly string _ffmpeg;
    private readonly Process _encoder;
    private readonly Stream _pipe;
    private readonly FileStream _pcm;
    private readonly BlockingCollection<(byte[] pixels, int width, int height, int repeats)> _frames = new(QueueFrames);
    private readonly BlockingCollection<byte[]> _sound = new();
    private readonly Thread _frameThread;
    private readonly Thread _soundThread;
    private readonly StringBuilder _errors = new();
    // a picture that found the queue full: a newer one takes its place and its time
    private (byte[] pixels, int width, int height, int repeats)? _held;
    private long _framesWritten;
    private long _soundFrames;
    private volatile bool _closed;
    private volatile string _pipeError;

    private Mp4Recorder(Mp4Settings settings, string work, string ffmpeg, Process encoder, FileStream pcm)
    {
        _settings = settings;
        _work = work;
        _ffmpeg = ffmpeg;
        _encoder = encoder;
        _pipe = encoder.StandardInput.BaseStream;
        _pcm = pcm;
        _frameThread = new Thread(WriteFrames) { IsBackground = true, Name = "mp4 frames" };
        _soundThread = new Thread(WriteSound) { IsBackground = true, Name = "mp4 sound" };
        _frameThread.Start();
        _soundThread.Start();
    }

    public Mp4Settings Settings => _settings;

    /// <summary>Frames handed to ffmpeg so far, repeats counted.</summary>
    public long FramesWritten => Interlocked.Read(ref _framesWritten);

    /// <summary>Sound frames (one per channel set) kept so far.</summary>
    public long SoundFrames => Interlocked.Read(ref _soundFrames);

    /// <summary>Start ffmpeg; null with the reason when it is missing or will not start.</summary>
    public static Mp4Recorder Start(Mp4Settings settings, string workFolder, out string error)
    {
        error = null;
        var ffmpeg = Ffmpeg.Find();
        if (ffmpeg == null)
        {
            error = Ffmpeg.MissingMessage;
            return null;
        }
        string work = null;
        try
        {
            work = Path.Combine(workFolder, ".rec-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(work);
            var pcm = new FileStream(Path.Combine(work, "sound.pcm"), FileMode.CreateNew, FileAccess.Write, FileShare.Read, 1 << 16);
            var encoder = Process.Start(ProgramRunner.Info(ffmpeg, PictureArgs(settings, Path.Combine(work, "picture.mp4")), stdin: true));
            if (encoder == null)
            {
                pcm.Dispose();
                error = "ffmpeg could not be started";
                Directory.Delete(work, true);
                return null;
            }
            var recorder = new Mp4Recorder(settings, work, ffmpeg, encoder, pcm);
            encoder.ErrorDataReceived += (_, e) => recorder.KeepError(e.Data);
            encoder.OutputDataReceived += (_, _) => { };
            encoder.BeginErrorReadLine();
            encoder.BeginOutputReadLine();
            return recorder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            error = "ffmpeg could not be started: " + e.Message;
            if (work != null) TryDeleteFolder(work);
            return null;
        }
    }

    /// <summary>The picture pass: raw RGBA frames on stdin, scaled to the set size, H.264 in yuv420p.</summary>
    public static List<string> PictureArgs(Mp4Settings s, string output)
    {
        var inv = CultureInfo.InvariantCulture;
        return new List<string>
        {
            "-hide_banner", "-loglevel", "error", "-y",
            "-f", "rawvideo", "-pix_fmt", "rgba", "-video_size", $"{s.InputWidth}x{s.InputHeight}",
            "-framerate", s.FrameRate.ToString(inv), "-i", "pipe:0",
            "-an", "-vf", $"scale={s.Width}:{s.Height}:flags=bilinear,format=yuv420p",
            "-c:v", "libx264", "-preset", "veryfast", "-b:v", s.VideoBitRate.ToString(inv),
            "-g", (Math.Max(1, s.KeyFrameSeconds) * s.FrameRate).ToString(inv),
            "-r", s.FrameRate.ToString(inv), "-f", "mp4", output,
        };
    }

    /// <summary>The mux pass: the picture copied, the PCM encoded to AAC, padded or cut to the picture.</summary>
    public static List<string> MuxArgs(Mp4Settings s, string picture, string pcm, string output)
    {
        var inv = CultureInfo.InvariantCulture;
        return new List<string>
        {
            "-hide_banner", "-loglevel", "error", "-nostdin", "-y",
            "-i", picture,
            "-f", "s16le", "-ar", s.SampleRate.ToString(inv), "-ac", s.Channels.ToString(inv), "-i", pcm,
            "-map", "0:v:0", "-map", "1:a:0", "-c:v", "copy", "-c:a", "aac", "-b:a", "128k",
            "-af", "apad", "-shortest", "-movflags", "+faststart", "-f", "mp4", output,
        };
    }

    /// <summary>
    /// One picture (RGBA rows top first) shown for <paramref name="repeats"/> frame times. The pixels are
    /// copied; another size than the input (a resized window) is scaled to it on the writer's thread.
    /// Main thread; never blocks.
    /// </summary>
    public void PushFrame(byte[] rgba, int width, int height, int repeats = 1)
    {
        if (_closed || repeats <= 0 || rgba == null) return;
        var size = width * height * 4;
        var copy = ArrayPool<byte>.Shared.Rent(size);
        Buffer.BlockCopy(rgba, 0, copy, 0, size);
        if (_held is { } held)
        {
            repeats += held.repeats;
            ArrayPool<byte>.Shared.Return(held.pixels);
            _held = null;
        }
        // the encoder is behind: keep the picture back and show it for longer instead of waiting
        if (!_frames.TryAdd((copy, width, height, repeats))) _held = (copy, width, height, repeats);
    }

    /// <summary>Interleaved float sound at the set rate and channels; any thread (the mixer's), never blocks.</summary>
    public void PushAudio(ReadOnlySpan<float> samples)
    {
        if (_closed || samples.Length == 0) return;
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var v = (short)Math.Clamp((int)MathF.Round(samples[i] * 32767f), short.MinValue, short.MaxValue);
            bytes[2 * i] = (byte)v;
            bytes[2 * i + 1] = (byte)(v >> 8);
        }
        Interlocked.Add(ref _soundFrames, samples.Length / Math.Max(1, _settings.Channels));
        AddSound(bytes);
    }

    // the mixer's thread may be inside the tap while the recording closes
    private void AddSound(byte[] bytes)
    {
        try
        {
            _sound.Add(bytes);
        }
        catch (InvalidOperationException)
        {
        }
    }

    /// <summary>Silence of this many sound frames (a gap in the mixer's output).</summary>
    public void PushSilence(int frames)
    {
        if (_closed || frames <= 0) return;
        Interlocked.Add(ref _soundFrames, frames);
        AddSound(new byte[frames * 2 * _settings.Channels]);
    }

    /// <summary>Close the inputs and write the file; the task gives its path (in the work folder's parent) or fails with the reason.</summary>
    public Task<string> FinishAsync(string outputFolder)
    {
        Close();
        return Task.Run(() =>
        {
            try
            {
                WaitEncoder();
                var picture = Path.Combine(_work, "picture.mp4");
                if (_pipeError != null) throw new IOException("the picture could not be written: " + _pipeError);
                if (_encoder.ExitCode != 0 || !File.Exists(picture))
                    throw new IOException($"ffmpeg failed (exit {_encoder.ExitCode}): {Errors()}");
                Directory.CreateDirectory(outputFolder);
                var output = UniqueFile.TempPath(outputFolder);
                var (code, errors) = ProgramRunner.Run(_ffmpeg, MuxArgs(_settings, picture, Path.Combine(_work, "sound.pcm"), output), EncodeTimeout);
                if (code != 0 || !File.Exists(output))
                {
                    UniqueFile.TryDelete(output);
                    throw new IOException($"ffmpeg could not join picture and sound (exit {code}): {errors}");
                }
                return output;
            }
            finally
            {
                TryDeleteFolder(_work);
            }
        });
    }

    /// <summary>Stop at once and delete what was written.</summary>
    public void Cancel()
    {
        Close();
        ProgramRunner.TryKill(_encoder);
        Task.Run(() =>
        {
            _frameThread.Join(5000);
            _soundThread.Join(5000);
            _encoder.WaitForExit(5000);
            TryDeleteFolder(_work);
        });
    }

    private void Close()
    {
        if (_closed) return;
        _closed = true;
        if (_held is { } held) _frames.Add(held);
        _held = null;
        _frames.CompleteAdding();
        _sound.CompleteAdding();
    }

    private void WaitEncoder()
    {
        _frameThread.Join();
        _soundThread.Join();
        if (!_encoder.WaitForExit((int)EncodeTimeout.TotalMilliseconds))
        {
            ProgramRunner.TryKill(_encoder);
            throw new IOException("ffmpeg did not finish the picture in time");
        }
        _encoder.WaitForExit();
    }

    private void WriteFrames()
    {
        var size = _settings.FrameBytes;
        try
        {
            byte[] scaled = null;
            foreach (var (pixels, width, height, repeats) in _frames.GetConsumingEnumerable())
            {
                try
                {
                    var frame = pixels;
                    if (width != _settings.InputWidth || height != _settings.InputHeight)
                    {
                        scaled ??= new byte[size];
                        Nearest(pixels, width, height, scaled, _settings.InputWidth, _settings.InputHeight);
                        frame = scaled;
                    }
                    for (var i = 0; i < repeats && _pipeError == null; i++)
                    {
                        _pipe.Write(frame, 0, size);
                        Interlocked.Increment(ref _framesWritten);
                    }
                }
                catch (IOException e)
                {
                    _pipeError ??= e.Message;
                }
                finally
                {
                    ArrayPool<byte>.Shared.Return(pixels);
                }
            }
        }
        finally
        {
            try
            {
                _pipe.Dispose();
            }
            catch (IOException e)
            {
                _pipeError ??= e.Message;
            }
        }
    }

    private void WriteSound()
    {
        try
        {
            foreach (var chunk in _sound.GetConsumingEnumerable()) _pcm.Write(chunk);
        }
        catch (IOException e)
        {
            Log.Error("Recording: the sound could not be kept: " + e.Message);
        }
        finally
        {
            _pcm.Dispose();
        }
    }

    private void KeepError(string line)
    {
        if (line == null) return;
        lock (_errors)
            if (_errors.Length < 4000) _errors.AppendLine(line);
    }

    private string Errors()
    {
        lock (_errors) return _errors.ToString().Trim();
    }

    private static void Nearest(byte[] src, int sw, int sh, byte[] dst, int dw, int dh)
    {
        for (var y = 0; y < dh; y++)
        {
            var sy = Math.Min(sh - 1, (int)((long)y * sh / dh));
            for (var x = 0; x < dw; x++)
            {
                var sx = Math.Min(sw - 1, (int)((long)x * sw / dw));
                Buffer.BlockCopy(src, (sy * sw + sx) * 4, dst, (y * dw + x) * 4, 4);
            }
        }
    }

    private static void TryDeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete '{folder}': {e.Message}");
        }
    }
}
