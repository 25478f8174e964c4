using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.DinoUI;
using Vondrapix.VFX.LightProbeRuntime;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The 3D character viewer: a stage far below the menu's world with the model anchor, a camera that
/// swings around the character, and a key light, all on the "DinoUI" layer; and a canvas under the
/// menu (order 5) whose images show the character on the dinosaur room's island.
/// </summary>
public static class DinoUI
{
    public const int SortingOrder = 5;
    public const int TextureSize = 768;

    [Template("Prefabs/UI/DinoUI")]
    public static GameObject Build()
    {
        var layer = LayerMask.Define(DinoUIView.LayerName);
        var mask = layer >= 0 ? 1 << layer : 0;
        var root = new GameObject("DinoUI");
        var view = root.AddComponent<DinoUIView>();
        root.AddComponent<UIBaseAnimationsBehaviour>();

        // the character is drawn straight into its picture's rectangle while nothing dims or turns it
        view.Seazon1DinoTexture = new RenderTexture(TextureSize, TextureSize) { Name = "Seazon1DinoTexture", InPlace = true };
        view.Seazon2MonsterTexture = new RenderTexture(TextureSize, TextureSize) { Name = "Seazon2MonsterTexture", InPlace = true };
        view.BigMonsterRenderTexture = new RenderTexture(1024, 1024) { Name = "BigMonsterRenderTexture", InPlace = true };
        view.BigRenderTexture = new RenderTexture(1024, 1024) { Name = "BigRenderTexture", InPlace = true };

        // far from everything the menu's own camera could see
        var stage = new GameObject("Stage") { Layer = layer };
        stage.Transform.SetParent(root.Transform);
        stage.Transform.LocalPosition = new Vector3(0, -1000, 0);

        var anchor = new GameObject("DinoAnchor") { Layer = layer };
        anchor.Transform.SetParent(stage.Transform);
        view.DinoAnchor = anchor.Transform;

        var swing = new GameObject("CamRotationAnchor") { Layer = layer };
        swing.Transform.SetParent(stage.Transform);
        swing.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
        view.CamRotationAnchor = swing.Transform;

        var camGo = new GameObject("Cam") { Layer = layer };
        camGo.Transform.SetParent(swing.Transform);
        camGo.Transform.LocalPosition = new Vector3(0, 0.05f, -7f);
        var cam = camGo.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = 1.75f;
        cam.FieldOfView = 25f;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.Clear;
        cam.Depth = -10;
        cam.CullingMask = mask;
        cam.NearClipPlane = 0.5f;
        cam.FarClipPlane = 30f;
        cam.TargetTexture = view.Seazon1DinoTexture;
        view.Cam = cam;

        var lightGo = new GameObject("KeyLight") { Layer = layer };
        lightGo.Transform.SetParent(stage.Transform);
        lightGo.Transform.LocalRotation = TurnForwardTo(Vector3.Normalize(new Vector3(0.5f, -0.65f, 0.6f)));
        var light = lightGo.AddComponent<Light>();
        light.Color = Color.Hex("#FFF3E0");
        light.Intensity = 0.75f;
        light.CullingMask = mask;

        // the viewer's own flat ambient while it lives (the menu's soft fill), put back when it goes
        stage.AddComponent<LightningSettingsSetup>().AmbientColor = RenderSettings.DefaultAmbient;
        stage.AddComponent<LightProbeRuntime>();

        var screen = UiKit.Screen("Screen", SortingOrder);
        var stand = UiNode.Panel("Stand").Anchor(0.5f, 0.5f).Pos(0, -70).Size(720, 720);
        stand.Children(
            Display("DinoImage", view.Seazon1DinoTexture, 720, view),
            Display("MonsterImage", view.Seazon2MonsterTexture, 720, view),
            Display("BigImage", view.BigMonsterRenderTexture, 960, view));
        screen.Child(stand);
        screen.Build(root.Transform);

        // the camera animation lifts the character a little toward the child; clearing it sets it back
        var standRect = stand.Rect;
        view.OnStartCameraAnimation.AddPersistentListener(() =>
        {
            Tweens.KillTweensOf(standRect);
            standRect.TweenScale(1.12f, 0.4f).SetEase(Ease.OutBack);
        });
        view.OnClearCameraAnimation.AddPersistentListener(() =>
        {
            Tweens.KillTweensOf(standRect);
            standRect.TweenScale(1f, 0.3f).SetEase(Ease.OutQuad);
        });
        return root;
    }

    private static UiNode Display(string name, RenderTexture texture, float size, DinoUIView view) =>
        UiNode.Panel(name).Anchor(0.5f, 0.5f).Size(size, size).Active(false).With<RawImage>(r =>
        {
            r.RenderTexture = texture;
            r.RaycastTarget = false;
            view.Displays.Add(r);
        });

    private static Quaternion TurnForwardTo(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitZ, direction);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitZ, direction), -1f, 1f));
        return axis.LengthSquared() < 1e-10f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
