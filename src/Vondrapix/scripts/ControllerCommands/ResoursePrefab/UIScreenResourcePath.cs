/*
 * Holds the template paths and links them to objects in the scene. A full path identifies the
 * template to load, while its last part, taken by GetFileName, is the name the open command gives
 * the new object. The open and close commands and both IsContainsInScene overloads search by that
 * short name, so the folders play no part in finding an open object. Keep the last parts distinct,
 * or two templates would count as the same open object.
 */
using Vondrapix.Engine.Scene;

namespace Vondrapix.ControllerCommands.ResoursePrefab;

/// <summary>Every template path of the app, and the test whether a template's object is open.</summary>
public static class UIScreenResourcePath
{
    /// <summary>
    /// These are compile-time constants, so an assembly that uses one keeps the old value until it
    /// is rebuilt.
    /// </summary>
    public const string UICamera = "Prefabs/UICamera";
    public const string AudioListener = "Prefabs/AudioListener";
    public const string ScreenShotView = "Prefabs/ScreenShotView";
    public const string VideoCapture = "Prefabs/VideoCapture";
    public const string UIARHUD = "Prefabs/UI/UIARHUD";
    public const string UILoadingScreen = "Prefabs/UI/UILoadingScreen";
    public const string UISettings = "Prefabs/UI/UISettings";
    public const string UIRatePopUp = "Prefabs/UI/UIRatePopUp";
    public const string UIRegisterPromotion = "Prefabs/UI/UIRegisterPromotion";
    public const string UICollection = "Prefabs/UI/UICollection";
    public const string UISelectGame2 = "Prefabs/UI/UISelectGame2";
    public const string UISelectColoring = "Prefabs/UI/UISelectColoring";
    public const string UISelectPuzzle = "Prefabs/UI/UISelectPuzzle";
    public const string UIParentGate = "Prefabs/UI/UIParentGate";
    public const string UIAvatars = "Prefabs/UI/UIAvatars";
    public const string UIVondrapixInfo = "Prefabs/UI/UIVondrapixInfo";
    public const string UISelectPuzzleDifficult = "Prefabs/UI/UISelectPuzzleDifficult";
    public const string UIIntroTutorial = "Prefabs/UI/UIIntroTutorial";
    public const string UISelectGameTutorial = "Prefabs/UI/UISelectGameTutorial";
    public const string UISelectArtTutorial = "Prefabs/UI/UISelectArtTutorial";
    public const string UIPromoRules = "Prefabs/UI/UIPromoRules";
    public const string UIMap = "Prefabs/UI/UIMap";
    public const string UIFinalQuiz = "Prefabs/UI/UIFinalQuiz";
    public const string DinoUI = "Prefabs/UI/DinoUI";
    public const string UISplashScreen = "Prefabs/UI/UISplashScreen";
    public const string UIStartScreen = "Prefabs/UI/UIStartScreen";
    public const string UIEmail = "Prefabs/UI/UIEmail";
    public const string UIEmailFail = "Prefabs/UI/UIEmailFail";
    public const string UIEmailSended = "Prefabs/UI/UIEmailSended";
    public const string ColoringGame = "Prefabs/Games/ColoringGame";
    public const string CardsGame = "Prefabs/Games/CardsGame";
    public const string BlocksBreakerGame = "Prefabs/Games/BlocksBreakerGame";
    public const string BallsColorBreakerGame = "Prefabs/Games/BallsColorBreakerGame";
    /// <summary>
    /// The object name comes from the path and not from the constant: this one opens as "JumpGame",
    /// so a search for "JumperGame" would not find it.
    /// </summary>
    public const string JumperGame = "Prefabs/Games/JumpGame";
    public const string UIBallsColorGame = "Prefabs/UI/UIBallsColorGame";
    public const string UIPuzzleGame = "Prefabs/UI/UIPuzzleGame";
    public const string UIGallery = "Prefabs/UI/UIGallery";
    public const string UIColoring = "Prefabs/UI/UIColoring";
    /// <summary>
    /// The deeper folder changes only the load path; the object is still named "UIJumperPause".
    /// </summary>
    public const string UIJumperPause = "Prefabs/Jumper/UI/UIJumperPause";
    public const string UIJumperHUD = "Prefabs/Jumper/UI/UIJumperHUD";
    public const string UIJumperGameOver = "Prefabs/Jumper/UI/UIJumperGameOver";
    public const string UIJumperOpener = "Prefabs/Jumper/UI/UIJumperOpener";
    public const string UIJumperHint = "Prefabs/Jumper/UI/UIJumperHint";
    public const string UIJumperRotateHint = "Prefabs/Jumper/UI/UIJumperRotateHint";
    public const string UIJumperWin = "Prefabs/Jumper/UI/UIJumperWin";
    /// <summary>
    /// All is filled by hand, so a path added here has to be added there as well.
    /// </summary>
    public const string UISelectJumper = "Prefabs/UI/UISelectJumper";

    /// <summary>All paths, in table order.</summary>
    public static readonly string[] All =
    {
        UICamera, AudioListener, ScreenShotView, VideoCapture, UIARHUD, UILoadingScreen, UISettings, UIRatePopUp,
        UIRegisterPromotion, UICollection, UISelectGame2, UISelectColoring, UISelectPuzzle, UIParentGate, UIAvatars,
        UIVondrapixInfo, UISelectPuzzleDifficult, UIIntroTutorial, UISelectGameTutorial, UISelectArtTutorial,
        UIPromoRules, UIMap, UIFinalQuiz, DinoUI, UISplashScreen, UIStartScreen, UIEmail, UIEmailFail, UIEmailSended,
        ColoringGame, CardsGame, BlocksBreakerGame, BallsColorBreakerGame, JumperGame, UIBallsColorGame, UIPuzzleGame,
        UIGallery, UIColoring, UIJumperPause, UIJumperHUD, UIJumperGameOver, UIJumperOpener, UIJumperHint,
        UIJumperRotateHint, UIJumperWin, UISelectJumper,
    };

    /// <summary>The object name of a template: the part after the last '/'.</summary>
    public static string GetFileName(string path)
    {
        // Null and empty both give an empty name, so callers can pass the result on without a null
        // check.
        if (string.IsNullOrEmpty(path)) return "";
        // In "Prefabs/UI/UIMap" the last '/' is at index 10, so the name starts at 11 and is
        // "UIMap".
        var i = path.LastIndexOf('/');
        // A path without '/' is returned whole, and one that ends in '/' gives an empty name.
        return i < 0 ? path : path[(i + 1)..];
    }

    /// <summary>True when an active object named after the path exists.</summary>
    public static bool IsContainsInScene(string path) => GameObject.Find(GetFileName(path)) != null;

    /// <summary>True when any of the paths' objects exists; the first hit ends the search.</summary>
    public static bool IsContainsInScene(params string[] paths)
    {
        // A null array counts as no paths; an empty one skips the loop and gives false too.
        if (paths == null) return false;
        // The call inside passes a single string, which C# binds to the one-path overload rather
        // than to this params one, so the method does not call itself. With { UIMap, UIEmail } and
        // only "UIEmail" open, the first search misses and the second returns true.
        foreach (var p in paths)
            if (IsContainsInScene(p)) return true;
        return false;
    }
}
