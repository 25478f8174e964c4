/*
 * Builds the win popup on the shared JumperPanel card and passes its parts to UIJumperWinView. The
 * avatar, logo and token pictures start without sprites, so the view holds references to them. It
 * also receives an audio source and one clip per entry of ArtPaths.Works, added in that order, so
 * a clip's index matches its work's index.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI.Style;
using Vondrapix.Resources.Art;
using Vondrapix.Resources.Audio;
using Vondrapix.View.UI.UIJumperWin;

namespace Vondrapix.Resources.Prefabs.Jumper.UI;

/// <summary>The win: the avatar won in a gold ring, the character's logo, the tokens, and the take button that fades in.</summary>
public static class UIJumperWin
{
    [Template("Prefabs/Jumper/UI/UIJumperWin")]
    public static GameObject Build()
    {
        var root = JumperPanel.Screen("UIJumperWin", "UIJumper_Win", 1350, out var card);
        // The avatar of 320 sits centred in the ring of 380, which leaves a gold rim of 30 on each
        // side.
        card.Child(UiNode.Panel("Ring").Anchor(0.5f, 1f).Pos(0, -400).Size(380, 380).Image(UiShapes.Circle(UiPalette.Gold)).With<Image>(i => i.RaycastTarget = false)
                .Child(JumperPanel.Picture("ProfileAvatar", 320, out var avatar).Anchor(0.5f, 0.5f)))
            .Child(JumperPanel.Picture("VondrapixImage", 240, out var logo).Anchor(0.5f, 1f).Pos(300, -330))
            .Child(UiKit.Label("Text", "UIJumper_WinText", 48, UiPalette.Ink).Anchor(0.5f, 1f).Pos(0, -660).Size(800, 90))
            .Child(JumperPanel.Picture("TokenLogo", 130, out var token).Anchor(0.5f, 1f).Pos(-100, -800))
            .Child(UiKit.Value("TokensCollected", "10/10", 72, UiPalette.Ink).Anchor(0.5f, 1f).Pos(90, -800).Size(260, 120).Out(out var count))
            .Child(UiKit.PillButton("TakeButton", "UIJumper_Take", UiPalette.Primary, out var take, 580, 190).Anchor(0.5f, 0f).Pos(0, 120).Group(0f, false, false));
        var view = root.GameObject.AddComponent<UIJumperWinView>();
        view.TakeButton = take;
        // This CanvasGroup exists because of the Group call on the take button. It starts at 0
        // with its flags off, so the button must be brought in through this reference.
        view.TakeButtonCG = take.GameObject.GetComponent<CanvasGroup>();
        view.TokensCollected = count.GetComponent<UiText>();
        view.TokenLogo = token;
        view.ProfileAvatar = avatar;
        view.VondrapixImage = logo;
        view.WorkAudioSource = root.GameObject.AddComponent<AudioSource>();
        // Keeps the source from starting by itself when the screen appears.
        view.WorkAudioSource.PlayOnAwake = false;
        // the clips are made in the background; the screen plays the one of its work once it is ready
        foreach (var work in ArtPaths.Works) view.WorkClips.Add(GameResources.Load<AudioClip>(JumperJingles.PathOf(work)));
        return root.Build();
    }
}
