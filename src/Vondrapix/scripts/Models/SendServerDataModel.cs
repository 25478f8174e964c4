using System.Text;
using Vondrapix.Engine.Logging;
using Vondrapix.Services.Network;
using Vondrapix.Services.Settings;

namespace Vondrapix.Models;

/// <summary>Payload of E_SendServerData: one record for the data server and the callback that gets the outcome.</summary>
public class SendServerDataModel : IFormPostModel
{
    /// <summary>The record's entries; sent in insertion order.</summary>
    public OrderedDictionary<string, string> Message;
    public Action<bool> callback;
    public string uri;
    public string file;
    public string subject;

    /// <summary>The data access key; taken from the settings.</summary>
    public string AccessKey = AppSettings.DataKey;

    public SendServerDataModel(string url, string folder, string file, OrderedDictionary<string, string> message, Action<bool> callback)
    {
        uri = url;
        subject = folder;
        this.file = file;
        Message = message;
        this.callback = callback;
    }

    /// <summary>The endpoint, or null (with a log line) when it is unset or not an http(s) address.</summary>
    public Uri GetUri()
    {
        if (string.IsNullOrEmpty(uri))
        {
            Log.Warning($"Server data is not configured: set {AppSettings.DataHostKey}");
            return null;
        }
        if (!Uri.TryCreate(uri, UriKind.Absolute, out var u) || (u.Scheme != Uri.UriSchemeHttps && u.Scheme != Uri.UriSchemeHttp))
        {
            Log.Error("Server data: the endpoint is not an http(s) address");
            return null;
        }
        Log.Info("URL: " + u);
        return u;
    }

    /// <summary>The form body; null (with a log line) when the access key is unset.</summary>
    public string GetQuery()
    {
        var key = FormBody.KeyParameter(AccessKey);
        if (key == null)
        {
            Log.Warning($"Server data is not configured: set {AppSettings.DataKeyKey} as NAME=VALUE");
            return null;
        }

        var data = new StringBuilder();
        if (Message != null)
            foreach (var entry in Message)
                data.Append("Key:").Append(clean(entry.Key)).Append(",Value:").Append(clean(entry.Value)).Append('\n');

        return new StringBuilder()
            .Append("&key").Append(key)
            .Append("&file=").Append(FormBody.Encode(clean(file)))
            .Append("&subject=").Append(FormBody.Encode(clean(subject)))
            .Append("&data=").Append(FormBody.Encode(data.ToString()))
            .ToString();
    }

    /// <summary>Drop every "&amp;"; line feed, backslash, "=", tab and NUL become "_".</summary>
    public static string clean(string x)
    {
        if (string.IsNullOrEmpty(x)) return "";
        var sb = new StringBuilder(x.Length);
        foreach (var c in x)
        {
            switch (c)
            {
                case '&': break;
                case '\n' or '\\' or '=' or '\t' or '\0': sb.Append('_'); break;
                default: sb.Append(c); break;
            }
        }
        return sb.ToString();
    }

    public void OnSended(bool isSuccess) => callback?.Invoke(isSuccess);
}
