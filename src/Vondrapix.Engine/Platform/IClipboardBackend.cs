namespace Vondrapix.Engine.Platform;

/// <summary>Optional: a backend that reaches the system clipboard.</summary>
public interface IClipboardBackend
{
    string GetClipboardText();
    void SetClipboardText(string text);
}
