/*
 * Runs the baseline from start to exit: parses the options, opens a window, loads the font and
 * whatever the mode draws, then loops over the frames while collecting statistics. Startup mode
 * draws a single line of text and reports the time to its first present; frame mode draws the
 * scene and any extras asked for. The exit code is 2 for bad arguments, 1 when the window can't be
 * opened and 0 otherwise.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vondrapix.Baseline;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Time;

if (!BaselineOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"baseline: {error}");
    Console.Error.Write(BaselineOptions.Usage);
    return 2;
}

var startup = options.Mode == "startup";
using var statsFile = options.FrameStatsPath != null ? new StreamWriter(options.FrameStatsPath) : null;
var stats = new FrameStats(statsFile);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// An explicit on or off skips this guess, which is made before a window exists.
var msaa = options.Msaa ?? !GlRendererProbe.SoftwareExpected();
if (!Open(msaa)) return 1;
var renderer = GlRendererProbe.RendererName();
// The renderer's real name is known only once a window is open. If it turns out to be software,
// the window is reopened, since the sample count is chosen at creation.
if (options.Msaa == null && msaa && GlRendererProbe.IsSoftwareName(renderer))
{
    Raylib.CloseWindow();
    msaa = false;
    if (!Open(false)) return 1;
}
Console.Out.WriteLine($"GL renderer {renderer ?? "unknown"}; {(msaa ? "4x MSAA" : "no MSAA")}");
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.SetTargetFPS(options.Uncapped ? 0 : 30);

var font = BaselineScene.LoadFont();
// Textures, meshes and shaders need the GL context, so both objects are created only after Open
// has succeeded.
var scene = startup ? null : new BaselineScene(options.Width, options.Height);
using var character = !startup && options.Character > 0 ? new BaselineCharacter(options.Character) : null;
if (character != null) Console.Out.WriteLine($"3D character: {character.Triangles} triangles a frame into {options.Character}x{options.Character}");
var frames = options.Frames ?? (startup ? 30 : 600);
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    stats.FrameStarted();
    var drawCalls = character?.Render(frame) ?? 0;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    drawCalls += scene?.Draw(frame) ?? 0;
    drawCalls += character?.Draw(options.Width, options.Height) ?? 0;
    drawCalls += BaselineScene.DrawText(font, startup ? 1 : 5);
    if (options.Popup && !startup) drawCalls += BaselineScene.DrawPopup(font, options.Width, options.Height);
    Raylib.EndDrawing();
    stats.FrameEnded(drawCalls);
    // Read after EndDrawing has presented the frame, so the figure covers process start, window,
    // font and first draw.
    if (frame == 0 && startup)
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Out.WriteLine($"first present {sinceStart.TotalMilliseconds:0} ms after process start");
    }
}

Console.Out.WriteLine(stats.Summary());
scene?.Dispose();
Raylib.UnloadFont(font);
Raylib.CloseWindow();
return 0;

bool Open(bool withMsaa)
{
    // The flags are hints for window creation, so they must be set before InitWindow.
    Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (withMsaa ? ConfigFlags.Msaa4xHint : 0));
    Raylib.InitWindow(options.Width, options.Height, "Vondrapix baseline");
    if (Raylib.IsWindowReady()) return true;
    Console.Error.WriteLine("baseline: the window could not be opened");
    return false;
}
