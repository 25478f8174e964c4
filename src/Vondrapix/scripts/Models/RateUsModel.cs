namespace Vondrapix.Models;

/// <summary>True until the rate popup has loaded once in this run.</summary>
public static class RateUsModel
{
    public static bool isFirstLaunch = true;
}
