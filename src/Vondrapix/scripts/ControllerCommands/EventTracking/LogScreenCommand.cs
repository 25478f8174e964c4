namespace Vondrapix.ControllerCommands.EventTracking;

/// <summary>E_FirebaseSetScreen: a boxed <see cref="ScreenInfo"/> logs the screen view; anything else is ignored.</summary>
public class LogScreenCommand : BaseCommand
{
    public override void Execute()
    {
        if (eventData?.data is ScreenInfo info)
            eventTracking?.LogEventCurrentScreen(info.ScreenName, info.ScreenClass);
    }

    public struct ScreenInfo
    {
        public string ScreenName;
        public string ScreenClass;

        public ScreenInfo(string screenName, string screenClass)
        {
            ScreenName = screenName;
            ScreenClass = screenClass;
        }
    }
}
