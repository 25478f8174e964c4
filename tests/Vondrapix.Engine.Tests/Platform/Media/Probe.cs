/*
 * Runs ffprobe on a file and turns its JSON report into a record that tests can compare field by
 * field. Of takes the first video stream, which must exist, and the first audio stream, which may
 * be missing and then gives null and zeros.
 */
using System.Globalization;
using System.Text.Json;
using Vondrapix.Engine.Platform.Media;

namespace Vondrapix.Engine.Tests.Platform.Media;

/// <summary>What ffprobe says of a video file.</summary>
public sealed record Probe(string VideoCodec, int Width, int Height, string FrameRate, string AudioCodec, int Channels, int SampleRate, double Duration)
{
    public static Probe Of(string path)
    {
        var probe = Ffmpeg.FindProbe() ?? throw new InvalidOperationException("no ffprobe");
        var info = ProgramRunner.Info(probe, new[] { "-v", "error", "-show_streams", "-show_format", "-of", "json", path });
        using var p = System.Diagnostics.Process.Start(info)!;
        // Read to the end before waiting: a process blocked on a full output pipe would never
        // exit.
        var json = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        using var doc = JsonDocument.Parse(json);
        var streams = doc.RootElement.GetProperty("streams").EnumerateArray().ToList();
        var v = streams.First(s => s.GetProperty("codec_type").GetString() == "video");
        // JsonElement is a struct, so a missing stream comes back as a default element of kind
        // Undefined, not as null. The next line tests for that.
        var a = streams.FirstOrDefault(s => s.GetProperty("codec_type").GetString() == "audio");
        var hasAudio = a.ValueKind == JsonValueKind.Object;
        // ffprobe writes the sample rate and duration as JSON strings, so they are parsed, in the
        // invariant culture so that a decimal comma locale reads them alike.
        return new Probe(
            v.GetProperty("codec_name").GetString(), v.GetProperty("width").GetInt32(), v.GetProperty("height").GetInt32(),
            v.GetProperty("r_frame_rate").GetString(),
            hasAudio ? a.GetProperty("codec_name").GetString() : null,
            hasAudio ? a.GetProperty("channels").GetInt32() : 0,
            hasAudio ? int.Parse(a.GetProperty("sample_rate").GetString()!, CultureInfo.InvariantCulture) : 0,
            double.Parse(doc.RootElement.GetProperty("format").GetProperty("duration").GetString()!, CultureInfo.InvariantCulture));
    }
}
