using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Platform;

/// <summary>
/// One running app per data folder. The first launch holds a lock file and listens on a Unix domain
/// socket, both in a folder only the user can enter; a later launch finds the lock taken, hands its
/// deep link over the socket and exits. The lock dies with its process, so a socket left by a killed
/// instance is known to be stale and is replaced. Links arrive on a listener thread and are raised
/// through <see cref="DeepLinks.Raise"/> on the main thread at the end of a frame.
/// </summary>
public sealed class SingleInstance : IDisposable
{
    public enum Outcome
    {
        /// <summary>This is the only instance; it listens for links (or runs alone when it cannot).</summary>
        First,

        /// <summary>Another instance runs and took the link (or there was none to give).</summary>
        HandedOver,

        /// <summary>Another instance runs but did not take the link.</summary>
        Refused,
    }

    public const string FolderName = ".instance";
    public const string LockName = "instance.lock";
    public const string SocketName = "instance.sock";

    /// <summary>The largest link a launch may hand over, in UTF-8 bytes.</summary>
    public const int MaxMessageBytes = 4096;

    /// <summary>How long either side waits for the other before giving up.</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(3);

    private const string Accepted = "OK";
    private const string TooLong = "TOO LONG";
    private const string Unreadable = "UNREADABLE";

    // sun_path holds 108 bytes with its closing NUL
    private const int MaxSocketPathBytes = 107;

    private readonly FileStream _lock;
    private readonly Socket _listener;
    private readonly string _socketPath;
    private readonly ConcurrentQueue<string> _pending = new();
    private World _world;
    private volatile bool _disposed;

    private SingleInstance(FileStream lockFile, Socket listener, string socketPath)
    {
        _lock = lockFile;
        _listener = listener;
        _socketPath = socketPath;
        if (_listener != null) new Thread(AcceptLoop) { IsBackground = true, Name = "SingleInstance" }.Start();
    }

    /// <summary>Links received and not yet raised on the main thread.</summary>
    public int PendingCount => _pending.Count;

    public bool IsListening => _listener != null && !_disposed;

    /// <summary>
    /// Become the data folder's instance, or hand <paramref name="link"/> (may be null) to the one that
    /// runs. <paramref name="message"/> is one line for the user when the outcome is not
    /// <see cref="Outcome.First"/>, or a warning for the log when this instance runs without a listener.
    /// </summary>
    public static Outcome Claim(string dataDir, string link, out SingleInstance instance, out string message)
    {
        instance = null;
        message = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            instance = new SingleInstance(null, null, null);
            return Outcome.First;
        }

        string socketPath;
        FileStream lockFile;
        try
        {
            var folder = PrivateFolder(dataDir);
            socketPath = SocketPath(folder);
            lockFile = TryLock(Path.Combine(folder, LockName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // a read-only or odd data folder must not stop the app: run without the hand-over
            message = $"Single instance: cannot use {dataDir} ({e.Message}); links from other launches will not arrive";
            instance = new SingleInstance(null, null, null);
            return Outcome.First;
        }

        if (lockFile == null) return HandOver(socketPath, link, out message);

        try
        {
            // the lock is ours, so a socket file left here belongs to a dead instance
            if (File.Exists(socketPath)) File.Delete(socketPath);
            var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            listener.Bind(new UnixDomainSocketEndPoint(socketPath));
            File.SetUnixFileMode(socketPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            listener.Listen(8);
            instance = new SingleInstance(lockFile, listener, socketPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SocketException or ArgumentException)
        {
            message = $"Single instance: cannot listen for links ({e.Message}); links from other launches will not arrive";
            instance = new SingleInstance(lockFile, null, null);
        }
        return Outcome.First;
    }

    /// <summary>Raise the received links through <see cref="DeepLinks.Raise"/> at the end of each of the world's frames.</summary>
    public void Attach(World world)
    {
        if (_world != null) _world.FrameEnded -= Deliver;
        _world = world;
        if (world != null) world.FrameEnded += Deliver;
    }

    /// <summary>Raise every received link now (main thread).</summary>
    public void Deliver()
    {
        while (_pending.TryDequeue(out var link)) DeepLinks.Raise(link);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Attach(null);
        if (_listener != null)
        {
            try { _listener.Dispose(); }
            catch (SocketException) { }
            try { File.Delete(_socketPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        _lock?.Dispose();
    }

    // ---- the running instance -------------------------------------------------------------

    private void AcceptLoop()
    {
        while (!_disposed)
        {
            Socket client;
            try
            {
                client = _listener.Accept();
            }
            catch (Exception) when (_disposed)
            {
                return;
            }
            catch (SocketException e)
            {
                Log.Warning($"Single instance: accepting a launch failed ({e.SocketErrorCode})");
                continue;
            }
            // one launch at a time is plenty; a slow one is cut off by the time-out
            try
            {
                Serve(client);
            }
            catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException)
            {
                Log.Warning($"Single instance: a launch went away before handing its link over ({e.GetType().Name})");
            }
            finally
            {
                client.Dispose();
            }
        }
    }

    private void Serve(Socket client)
    {
        client.ReceiveTimeout = client.SendTimeout = (int)Timeout.TotalMilliseconds;
        if (PeerUid(client) is { } uid && uid != geteuid())
        {
            Log.Warning("Single instance: refused a link from another user");
            return;
        }
        var body = ReadBounded(client, out var tooLong);
        if (tooLong)
        {
            Log.Warning($"Single instance: refused a link longer than {MaxMessageBytes} bytes from another launch");
            Reply(client, TooLong);
            return;
        }
        if (!TryDecode(body, out var link))
        {
            Reply(client, Unreadable);
            return;
        }
        Reply(client, Accepted);
        if (link == null)
        {
            Log.Info("Single instance: another launch was started without a link; this one stays open");
            return;
        }
        Log.Info("Single instance: a link arrived from another launch");
        _pending.Enqueue(link);
    }

    // ---- a later launch -------------------------------------------------------------------

    private static Outcome HandOver(string socketPath, string link, out string message)
    {
        var bytes = Encoding.UTF8.GetBytes(link ?? "");
        if (bytes.Length > MaxMessageBytes)
        {
            message = $"vondrapix: the link is longer than {MaxMessageBytes} bytes; not handed to the open app";
            return Outcome.Refused;
        }
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            // the instance serves one launch at a time, each for at most the time-out: outwait one before us
            socket.ReceiveTimeout = socket.SendTimeout = (int)(Timeout.TotalMilliseconds * 3);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            if (PeerUid(socket) is { } uid && uid != geteuid())
            {
                message = "vondrapix: the app open with this data folder belongs to another user; nothing handed over";
                return Outcome.Refused;
            }
            socket.Send(bytes);
            socket.Shutdown(SocketShutdown.Send);
            var answer = Encoding.ASCII.GetString(ReadBounded(socket, out _));
            if (answer == Accepted)
            {
                message = link == null
                    ? "vondrapix: the app is already open with this data folder"
                    : "vondrapix: the link was handed to the app that is already open";
                return Outcome.HandedOver;
            }
            message = answer == TooLong
                ? $"vondrapix: the open app refused the link (longer than {MaxMessageBytes} bytes)"
                : "vondrapix: the open app did not take the link";
            return Outcome.Refused;
        }
        catch (Exception e) when (e is SocketException or IOException or ArgumentException)
        {
            message = $"vondrapix: the app is already open with this data folder but does not answer ({e.Message})";
            return Outcome.Refused;
        }
    }

    // ---- shared ---------------------------------------------------------------------------

    /// <summary>Up to <see cref="MaxMessageBytes"/> until the peer stops sending; more sets <paramref name="tooLong"/>.</summary>
    private static byte[] ReadBounded(Socket socket, out bool tooLong)
    {
        var buffer = new byte[MaxMessageBytes + 1];
        var count = 0;
        tooLong = false;
        while (true)
        {
            var n = socket.Receive(buffer, count, buffer.Length - count, SocketFlags.None);
            if (n == 0) break;
            count += n;
            if (count > MaxMessageBytes)
            {
                tooLong = true;
                return Array.Empty<byte>();
            }
        }
        return buffer.AsSpan(0, count).ToArray();
    }

    /// <summary>The link in a message (null for an empty one); false, logged, for one that is not UTF-8 text or holds control characters.</summary>
    private static bool TryDecode(byte[] body, out string link)
    {
        link = null;
        if (body.Length == 0) return true;
        string text;
        try
        {
            text = new UTF8Encoding(false, true).GetString(body);
        }
        catch (DecoderFallbackException)
        {
            Log.Warning("Single instance: refused a link that is not UTF-8 text");
            return false;
        }
        if (text.Any(char.IsControl))
        {
            Log.Warning("Single instance: refused a link holding control characters");
            return false;
        }
        link = text;
        return true;
    }

    private static void Reply(Socket socket, string answer)
    {
        socket.Send(Encoding.ASCII.GetBytes(answer));
        socket.Shutdown(SocketShutdown.Send);
    }

    /// <summary>The data folder's ".instance" folder, made (or made again) enterable by the user only.</summary>
    private static string PrivateFolder(string dataDir)
    {
        var folder = Path.Combine(Path.GetFullPath(dataDir), FolderName);
        Directory.CreateDirectory(folder);
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return folder;
    }

    /// <summary>The lock, or null when another process holds it.</summary>
    private static FileStream TryLock(string path)
    {
        try
        {
            // on Unix, FileShare.None takes an advisory lock that ends with the process
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException and not PathTooLongException)
        {
            return null;
        }
    }

    /// <summary>The socket in the private folder; a deep data folder gets a short name in the user's runtime folder instead.</summary>
    private static string SocketPath(string folder)
    {
        var inFolder = Path.Combine(folder, SocketName);
        if (Encoding.UTF8.GetByteCount(inFolder) <= MaxSocketPathBytes) return inFolder;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime) || !Directory.Exists(runtime)) runtime = Path.GetTempPath();
        var hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(folder)))[..16].ToLowerInvariant();
        var shortFolder = Path.Combine(runtime, $"vondrapix-{geteuid()}");
        Directory.CreateDirectory(shortFolder);
        File.SetUnixFileMode(shortFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return Path.Combine(shortFolder, hash + ".sock");
    }

    /// <summary>The user id of the process at the other end (Linux), or null when it cannot be asked.</summary>
    private static uint? PeerUid(Socket socket)
    {
        if (!OperatingSystem.IsLinux()) return null;
        const int solSocket = 1, soPeerCred = 17;
        var cred = new byte[12]; // pid, uid, gid
        try
        {
            return socket.GetRawSocketOption(solSocket, soPeerCred, cred) == cred.Length ? BitConverter.ToUInt32(cred, 4) : null;
        }
        catch (SocketException)
        {
            return null;
        }
    }

    [DllImport("libc", SetLastError = false)]
    private static extern uint geteuid();
}
