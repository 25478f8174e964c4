/*
 * Checks that one running app owns a data folder and that later launches pass their links to it
 * over a Unix socket. A test usually claims the folder first, attaches that instance to a headless
 * world, then calls Claim again as a second launch would. The link is raised through
 * DeepLinks.Activated while the world runs frames, so tests pump frames until it shows up in
 * _links. That event is static: the constructor subscribes and Dispose must unsubscribe, or a
 * finished test would go on receiving links.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Instance;

public sealed class SingleInstanceTests : IDisposable
{
    /// <summary>
    /// A fresh folder per test, so claims from different tests can't meet on the same socket.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("vondrapix-instance-").FullName;
    private readonly List<string> _links = new();
    private readonly List<int> _threads = new();
    private readonly LogCapture _log = new();

    public SingleInstanceTests() => DeepLinks.Activated += Received;

    private void Received(string link)
    {
        _links.Add(link);
        // Records the raising thread, so a test can tell a call made during RunFrame from one made
        // on another thread.
        _threads.Add(Environment.CurrentManagedThreadId);
    }

    private string Folder => Path.Combine(_data, SingleInstance.FolderName);
    private string SocketPath => Path.Combine(Folder, SingleInstance.SocketName);

    /// <summary>
    /// Claims the folder and insists on being the first there; the caller owns the result and must
    /// dispose it.
    /// </summary>
    private SingleInstance First()
    {
        Assert.Equal(SingleInstance.Outcome.First, SingleInstance.Claim(_data, null, out var first, out var note));
        Assert.Null(note);
        Assert.True(first.IsListening);
        return first;
    }

    /// <summary>A headless world whose data folder instance listens and raises links at its frame ends.</summary>
    private sealed class App : IDisposable
    {
        private readonly HeadlessBackend _backend = new(320, 180);

        public App(SingleInstance instance)
        {
            World = new World(_backend);
            Instance = instance;
            instance.Attach(World);
        }

        public World World { get; }
        public SingleInstance Instance { get; }

        public void Dispose()
        {
            // The instance goes first, while the world it is attached to still exists.
            Instance.Dispose();
            World.Dispose();
            _backend.Dispose();
        }
    }

    private App Running() => new(First());

    /// <summary>
    /// Runs frames until the condition holds or five seconds pass. It doesn't throw on a timeout;
    /// the assertion after the call reports what is missing.
    /// </summary>
    private static void FramesUntil(World world, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            world.RunFrame();
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void A_second_launch_hands_its_link_to_the_first_which_raises_it_on_the_main_thread()
    {
        using var app = Running();
        var world = app.World;

        // Letters outside ASCII and the & signs show that the link crosses the socket unchanged.
        const string link = "vondrapix://promo?профіль&promo&user";
        Assert.Equal(SingleInstance.Outcome.HandedOver, SingleInstance.Claim(_data, link, out var second, out var note));
        Assert.Null(second);
        Assert.Equal("vondrapix: the link was handed to the app that is already open", note);

        FramesUntil(world, () => _links.Count > 0);
        Assert.Equal(new[] { link }, _links);
        // This thread called RunFrame, so a link raised on any other thread would fail here.
        Assert.Equal(Environment.CurrentManagedThreadId, _threads.Single());

        // a launch without a link only learns that the app is open
        Assert.Equal(SingleInstance.Outcome.HandedOver, SingleInstance.Claim(_data, null, out _, out note));
        Assert.Equal("vondrapix: the app is already open with this data folder", note);
        world.RunFrame();
        Assert.Single(_links);

        // only the user can reach the socket
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Folder));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SocketPath));
    }

    [Theory]
    [InlineData("socket left behind")]
    [InlineData("plain file in its place")]
    public void A_socket_left_by_a_dead_instance_is_replaced(string leftover)
    {
        Directory.CreateDirectory(Folder);
        if (leftover == "plain file in its place") File.WriteAllText(SocketPath, "");
        else
        {
            // bound and never closed cleanly: the file stays, nobody listens
            var dead = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            dead.Bind(new UnixDomainSocketEndPoint(SocketPath));
            dead.Close();
            // Closing a bound socket may take its file away; an empty file is then put there, so
            // that something occupies the path in both cases.
            if (!File.Exists(SocketPath)) File.WriteAllText(SocketPath, "");
        }
        Assert.True(File.Exists(SocketPath));

        using var app = Running();
        var world = app.World;
        Assert.Equal(SingleInstance.Outcome.HandedOver, SingleInstance.Claim(_data, "vondrapix://a?1&2&3", out _, out _));
        FramesUntil(world, () => _links.Count > 0);
        Assert.Equal(new[] { "vondrapix://a?1&2&3" }, _links);
    }

    [Fact]
    public void After_the_first_closes_the_next_launch_becomes_the_instance()
    {
        // Disposing must remove the socket file and leave the folder free to be claimed anew.
        First().Dispose();
        Assert.False(File.Exists(SocketPath));
        using var next = First();
    }

    [Fact]
    public void An_oversized_message_is_refused_by_both_ends()
    {
        using var app = Running();
        var world = app.World;

        // The prefix comes on top of MaxMessageBytes, so the link is 18 bytes over the bound.
        var huge = "vondrapix://promo?" + new string('a', SingleInstance.MaxMessageBytes);
        Assert.Equal(SingleInstance.Outcome.Refused, SingleInstance.Claim(_data, huge, out _, out var note));
        Assert.Contains("longer than 4096 bytes", note);

        // a client that ignores the bound is cut off and told so
        using (var raw = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            raw.ReceiveTimeout = 5000;
            raw.Connect(new UnixDomainSocketEndPoint(SocketPath));
            try
            {
                // Goes round Claim, so the listening end has to apply the bound by itself.
                raw.Send(Encoding.UTF8.GetBytes(huge + huge));
                raw.Shutdown(SocketShutdown.Send);
            }
            catch (SocketException)
            {
                // the instance may already have closed its end
            }
            var answer = new byte[64];
            var n = 0;
            // A failed receive leaves n at 0, and the comparison below then reports the missing
            // answer.
            try { n = raw.Receive(answer); }
            catch (SocketException) { }
            Assert.Equal("TOO LONG", Encoding.ASCII.GetString(answer, 0, n));
        }
        // The warning comes from the instance's side and may appear after the answer, so wait for
        // it before checking its level.
        FramesUntil(world, () => _log.ContainsPart("refused a link longer than 4096 bytes"));
        Assert.True(_log.Contains("Single instance: refused a link longer than 4096 bytes from another launch", LogLevel.Warning));
        world.RunFrame();
        Assert.Empty(_links);

        // the instance still takes a proper link afterwards
        Assert.Equal(SingleInstance.Outcome.HandedOver, SingleInstance.Claim(_data, "vondrapix://ok?1&2&3", out _, out _));
        FramesUntil(world, () => _links.Count > 0);
        Assert.Equal(new[] { "vondrapix://ok?1&2&3" }, _links);
    }

    [Theory]
    [InlineData("vondrapix://a?1\n&2&3", "Single instance: refused a link holding control characters")]
    [InlineData("vondrapix://a?\u0007", "Single instance: refused a link holding control characters")]
    public void A_link_with_control_characters_is_refused(string link, string logged)
    {
        using var app = Running();
        var world = app.World;
        Assert.Equal(SingleInstance.Outcome.Refused, SingleInstance.Claim(_data, link, out _, out var note));
        // The second launch gets only a plain refusal; the reason goes to the running app's log.
        Assert.Equal("vondrapix: the open app did not take the link", note);
        world.RunFrame();
        Assert.Empty(_links);
        Assert.True(_log.Contains(logged, LogLevel.Warning));
    }

    [Fact]
    public void A_silent_client_does_not_block_the_next_launch()
    {
        var timeout = SingleInstance.Timeout;
        // Shortened before the instance starts, so waiting for the silent client stays brief. The
        // setting is static, so the finally block restores it.
        SingleInstance.Timeout = TimeSpan.FromMilliseconds(300);
        try
        {
            using var app = Running();
            var world = app.World;
            using var silent = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            // Connects first and sends nothing, so the launch below has to get through while this
            // client is still open.
            silent.Connect(new UnixDomainSocketEndPoint(SocketPath));

            Assert.Equal(SingleInstance.Outcome.HandedOver, SingleInstance.Claim(_data, "vondrapix://b?1&2&3", out _, out _));
            FramesUntil(world, () => _links.Count > 0);
            Assert.Equal(new[] { "vondrapix://b?1&2&3" }, _links);
        }
        finally
        {
            SingleInstance.Timeout = timeout;
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_socket_still_lets_the_app_run()
    {
        // A plain file where the data folder should be makes it impossible to create the socket
        // inside. The claim must still return a usable instance, with IsListening false and a note
        // that says what is lost.
        var file = Path.Combine(_data, "not-a-folder");
        File.WriteAllText(file, "");
        Assert.Equal(SingleInstance.Outcome.First, SingleInstance.Claim(file, null, out var alone, out var note));
        using (alone)
        {
            Assert.False(alone.IsListening);
            Assert.Contains("links from other launches will not arrive", note);
        }
    }

    public void Dispose()
    {
        DeepLinks.Activated -= Received;
        _log.Dispose();
        // A folder that can't be removed must not fail a test that passed.
        try { Directory.Delete(_data, true); }
        catch (IOException) { }
    }
}
