namespace Vondrapix.Models;

/// <summary>A local notification request: title, text, delay in hours from now, and the sender's id for it.</summary>
public class NotificationModel
{
    public string title;
    public string message;
    public double hours;
    public string id;

    public NotificationModel(string title, string message, double hours, string id)
    {
        this.title = title;
        this.message = message;
        this.hours = hours;
        this.id = id;
    }
}
