using System.Globalization;
using System.Text;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Services.Network;
using Vondrapix.Services.Settings;

namespace Vondrapix.Models;

/// <summary>Payload of E_SendEmail: a support message and the callback that gets the outcome.</summary>
public class SendEmailModel : IFormPostModel
{
    public string UserEmail;
    public string Message;
    public Action<bool> callback;

    /// <summary>The mail endpoint, the receiving mailbox and the access key; taken from the settings.</summary>
    public string Url = AppSettings.MailUrl;
    public string SupportMailbox = AppSettings.SupportMailbox;
    public string AccessKey = AppSettings.MailKey;

    public SendEmailModel(string userEmail, string message, Action<bool> callback)
    {
        UserEmail = userEmail;
        Message = message;
        this.callback = callback;
    }

    /// <summary>The endpoint, or null (with a log line) when it is unset or not an http(s) address.</summary>
    public Uri GetUri()
    {
        if (string.IsNullOrEmpty(Url))
        {
            Log.Warning($"Support mail is not configured: set {AppSettings.MailHostKey}");
            return null;
        }
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Error($"Support mail: {AppSettings.MailHostKey} is not an http(s) address");
            return null;
        }
        Log.Info("URL: " + uri);
        return uri;
    }

    public string GetQuery() => GetQuery(DateTime.UtcNow);

    /// <summary>The form body at the given UTC time; null (with a log line) when the mailbox or key is unset.</summary>
    public string GetQuery(DateTime utcNow)
    {
        if (string.IsNullOrEmpty(SupportMailbox))
        {
            Log.Warning($"Support mail is not configured: set {AppSettings.SupportMailboxKey}");
            return null;
        }
        var key = FormBody.KeyParameter(AccessKey);
        if (key == null)
        {
            Log.Warning($"Support mail is not configured: set {AppSettings.MailKeyKey} as NAME=VALUE");
            return null;
        }

        var product = Application.ProductName ?? "";
        var subject = product.Replace("&", "").Replace(" ", "_") + " To support ZQ";
        var deviceLine = "Application Name:" + product + " " + "\nversion: " + Application.Version + " " + "\ndevice: " + Application.DeviceModel;
        var text = "Email was sent from: " + UserEmail + " \n\nMessage:\n" + Message + " \n\n\n\n " + deviceLine
                   + " \nTime and Data:" + utcNow.ToString("HH:mm dd MMMM, yyyy", CultureInfo.CurrentCulture);

        return new StringBuilder()
            .Append("to=").Append(FormBody.Encode(SupportMailbox))
            .Append("&subject=").Append(FormBody.Encode(subject))
            .Append("&message=").Append(FormBody.Encode(text))
            .Append("&key").Append(key)
            .ToString();
    }

    public void OnSended(bool isSuccess) => callback?.Invoke(isSuccess);
}
