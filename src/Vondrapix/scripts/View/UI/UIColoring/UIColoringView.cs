using System.Collections;
using System.Numerics;
using Vondrapix.ControllerCommands.EventTracking;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Pixels;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.Coloring;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.UI;
using Vondrapix.Resources.Art.Coloring;
using Vondrapix.Services.Sound;
using Vondrapix.View.UI.UIEmail;
using Vondrapix.View.UI.UIMap;

namespace Vondrapix.View.UI.UIColoring;

/// <summary>
/// The colouring screen: one picture of the book, filled region by region or painted with a soft brush,
/// kept between visits. Opened from the map (map mode: a progress bar whose end opens a chest and moves the
/// level on to its colouring-done state) or from the picker (free mode).
/// The picture is three textures of the picture size: the grey reference (never changes, decides the
/// regions and shades the colours), the paint (receives the colours) and the lines on top. Painting edits
/// the paint's resident pixels and marks the changed block, so each frame uploads one block at most.
/// </summary>
public class UIColoringView : BaseView
{
    /// <summary>The picture to show, 1-based; -1 until a caller sets it.</summary>
    public static int ColoringNumber = -1;

    public static void ResetStatics() => ColoringNumber = -1;

    /// <summary>The palette, in button order (the buttons take these colours when the template is built).</summary>
    public static readonly Color[] PaletteColors =
    {
        Color.Hex("#FF4F4F"), Color.Hex("#FF8A3D"), Color.Hex("#FFD23D"), Color.Hex("#9BE05A"),
        Color.Hex("#3DBF5C"), Color.Hex("#3DD6D0"), Color.Hex("#3DB5FF"), Color.Hex("#3D63E0"),
        Color.Hex("#9B5BE0"), Color.Hex("#FF7FC4"), Color.Hex("#9A5B33"), Color.Hex("#FFFFFF"),
    };

    public static readonly float[] BrushSizes = { 0.5f, 0.35f, 0.25f };

    private const string SelfPath = "Prefabs/UI/UIColoring";
    private const string RotateHintPath = "Prefabs/Jumper/UI/UIJumperRotateHint";
    private const string CameraPath = "Prefabs/UICamera";

    // 6.102
    public int ColoringNumberCurent = -1;
    public Slider ProgressSlider;
    public float LevelProgress;
    public bool ProgressSliderOLerp;
    public int ProcesCount;
    public bool isChestQuestComplite;
    public UIBaseAnimationsBehaviour ChestUI;
    public Button NextButton;
    public Func<GameObject> BonusVFX;
    public Transform BonusVFXPosition;
    public float TimeToDestroyBonusVFX = 0.8f;
    public Button Back;
    public GameObject help1, help2, help3, help4, help5;
    public Button HelpButton;
    public GameObject CheatsPanel;
    public Button PlussC, MinussC, Clearhash;
    public UiText nameColor;
    public int Width = 2048;
    public int Height = 1309;

    // 6.103
    public List<ColoringAsset> SVGList = new();
    public List<ColoringAsset> SVGMaskList = new();
    public Texture2D texOriginal;
    public Texture2D tex;
    public Texture2D lines;
    public ShadedRawImage Coloring;
    public RawImage ColoringMask;
    public ColoringImage Zoom;

    // 6.104
    public bool isBrushMode;
    public Color color = new(1, 0, 0, 1);
    public float ColorCompare = 0.001f;
    public List<Button> ButtonColors = new();
    public Button BrushDraw, DrawBrush;
    public Button BrushSize_1, BrushSize_2, BrushSize_3;
    public Button ActiveBrushSize;
    public float SizePointValueOld = 1f;
    public Texture2D texturePaint;
    public Texture2D texturePaintSelect;
    public (int x, int y) oldPoint;
    public bool isDrag, isDragOld;
    public Button Trash, Undo, Redo;

    // 6.105
    public Button Download;
    public Texture2D textureLogo;
    public Texture2D SavePhotoTexture;

    /// <summary>Fills and strokes that Undo takes back and Redo does again.</summary>
    public readonly PaintHistory History = new();

    private readonly List<Color> _buttonColors = new();
    private readonly List<(int x, int y)> _strokePoints = new();
    private PaintRect _strokeBlock = PaintRect.Empty;
    private bool _loaded;

    /// <summary>Set when a save was asked for while the picture had changes (for tests and the log).</summary>
    public int SavesWritten { get; private set; }

    public float PictureArea => (float)Width * Height;

    private GameObject[] Helps => new[] { help1, help2, help3, help4, help5 };

    // ---- opening and closing -------------------------------------------------------------------

    public void LoadView()
    {
        GameTime.TargetFrameRate = 60;
        GameTime.FixedDeltaTime = 1f / 60f;
        LogEvent("MiniGameColoringEnter");
        // in free mode the work chosen on the map last is stale: the picture's own number names it
        LogEvent(StarCollector.IsInnerGame ? "EnterMapColoring_" + (int)StarCollector.CurrentWork : "EnterColoring_" + ColoringNumber);
        SFXManager.PlayBGM("menu_music_loop");
        Application.LowMemory -= OnLowMemory;
        Application.LowMemory += OnLowMemory;
        ProcesCount = 0;
        ColoringNumberCurent = ColoringNumber;

        isChestQuestComplite = !StarCollector.IsInnerGame;
        if (!StarCollector.IsInnerGame)
        {
            if (ProgressSlider?.Transform.Parent != null) ProgressSlider.Transform.Parent.GameObject.SetActive(false);
            LogEvent("MiniGameColoringFinished");
            LogEvent("FinishColoring_" + ColoringNumberCurent);
        }
        if (ProgressSlider != null)
        {
            ProgressSlider.Value = 0;
            LevelProgress = 0;
        }
        AddListenerToButton(NextButton, OnNext);

        CheatsPanel?.SetActive(UIEmailView.isCheatsEnable);
        ShowNumber();
        AddListenerToButton(PlussC, () => CheatStep(1));
        AddListenerToButton(MinussC, () => CheatStep(-1));
        AddListenerToButton(Clearhash, () =>
        {
            ColoringFiles.WipeData();
            OnBack();
        });

        foreach (var help in Helps) help?.SetActive(false);
        if (Prefs.GetInt("ColoringTutorial_All", 0) == 0) ShowHelp();
        AddListenerToButton(HelpButton, ShowHelp);

        SFXManager.PlaySFX("clear_paper");
        AddListenerToButton(Back, OnBack);
        BindTools();
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, (PlainListener)OnBack);

        InitColoring(true);
        _loaded = true;
    }

    public void RemoveView()
    {
        GameTime.TargetFrameRate = 30;
        GameTime.FixedDeltaTime = 1f / 30f;
        dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, (PlainListener)OnBack);
        Application.LowMemory -= OnLowMemory;
        _loaded = false;
    }

    protected override void OnDestroy()
    {
        Application.LowMemory -= OnLowMemory;
        tex?.Dispose();
        texOriginal?.Dispose();
        lines?.Dispose();
        texturePaintSelect?.Dispose();
        SavePhotoTexture?.Dispose();
        base.OnDestroy();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && _loaded) SaveToFile(true);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (_loaded) SaveToFile(paused);
    }

    protected override void OnApplicationQuit()
    {
        if (!_loaded) return;
        SaveToFile(false);
        ColoringFiles.Flush();
    }

    private static void OnLowMemory()
    {
        Application.UnloadUnusedAssets();
        Application.CollectGarbage();
    }

    private void LogEvent(string name) => dispatcher?.Dispatch(EventGlobal.E_FirebaseLogEvent, new LogEventCommand.EventInfo(name));

    // ---- navigation ----------------------------------------------------------------------------

    /// <summary>The back button and the device back key: save, then the map (map mode) or the picker, at once.</summary>
    public void OnBack()
    {
        SaveToFile(false);
        var next = StarCollector.IsInnerGame ? "Prefabs/UI/UIMap" : "Prefabs/UI/UISelectColoring";
        if (!TemplateCheck.Available("UIColoring", next)) return;
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(next));
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(CameraPath));
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, SelfPath);
    }

    /// <summary>The chest's next button: save, hide, then on toward the Jumper (map mode) or back to painting.</summary>
    public void OnNext()
    {
        SaveToFile(false);
        Hide(() =>
        {
            if (StarCollector.IsInnerGame)
            {
                if (!TemplateCheck.Available("UIColoring", RotateHintPath)) return;
                dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(RotateHintPath, (Action)OpenJumper));
            }
            else
            {
                ChestUI?.PanelHide(() => ChestUI.GameObject.SetActive(false));
                SetToolBars(true);
            }
        });
    }

    public void OpenJumper()
    {
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, RotateHintPath);
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, CameraPath);
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, SelfPath);
        dispatcher?.Dispatch(EventGlobal.E_Jumper_Open, StarCollector.CurrentWork);
    }

    // ---- help ----------------------------------------------------------------------------------

    /// <summary>The five help panels one after another, each closed by its own button.</summary>
    public void ShowHelp() => ShowHelpPanel(0);

    private void ShowHelpPanel(int k)
    {
        var panels = Helps;
        if (k >= panels.Length)
        {
            for (var i = 0; i < panels.Length - 1; i++) panels[i]?.SetActive(false);
            Prefs.SetInt("ColoringTutorial_All", 1);
            return;
        }
        var panel = panels[k];
        if (panel == null)
        {
            ShowHelpPanel(k + 1);
            return;
        }
        panel.SetActive(true);
        var button = panel.GetComponentInChildren<Button>();
        var animations = panel.GetComponent<UIBaseAnimationsBehaviour>();
        if (button != null)
        {
            button.GameObject.SetActive(false);
            StartCoroutine(ShowLater(button.GameObject, 4f));
            AddListenerToButton(button, () =>
            {
                void Done()
                {
                    panel.SetActive(false);
                    ShowHelpPanel(k + 1);
                }
                if (animations != null) animations.PanelHide(Done);
                else Done();
            });
        }
        animations?.PanelShow(null);
    }

    private static IEnumerator ShowLater(GameObject go, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (go != null && !go.IsDestroyed) go.SetActive(true);
    }

    // ---- debug panel ---------------------------------------------------------------------------

    private void CheatStep(int step)
    {
        ColoringNumberCurent += step;
        InitColoring(false);
        ShowNumber();
    }

    private void ShowNumber()
    {
        if (nameColor != null) nameColor.Text = ColoringNumberCurent.ToString();
    }

    // ---- progress and chest --------------------------------------------------------------------

    /// <summary>The progress check after each press, drag step, drag end, tool choice and download.</summary>
    public void CheckProgress()
    {
        if (ProgressSlider == null || isChestQuestComplite) return;
        LevelProgress = ProgressSlider.MaxValue * (float)((double)ProcesCount / PictureArea);
        if (ProgressSlider.Value >= ProgressSlider.MaxValue - 0.5f) OpenChest();
    }

    protected override void Update()
    {
        if (isDrag && !PointerHeld()) EndStroke();
        if (ProgressSlider == null || isChestQuestComplite) return;
        var k = ProgressSliderOLerp ? 1.5f : 15.5f;
        var t = Math.Min(1f, Math.Max(0f, GameTime.DeltaTime * k));
        ProgressSlider.Value += t * (LevelProgress - ProgressSlider.Value);
    }

    private static bool PointerHeld() => Input.GetMouseButton(0) || Input.TouchCount > 0;

    private void OpenChest()
    {
        Prefs.SetInt("ColoringOpenChest_" + ColoringNumberCurent, 1);
        Prefs.Save();
        if (ProgressSlider?.Transform.Parent != null) ProgressSlider.Transform.Parent.GameObject.SetActive(false);
        isChestQuestComplite = true;
        SetToolBars(false);
        if (BonusVFX != null && BonusVFXPosition != null)
        {
            var fx = BonusVFX();
            if (fx != null)
            {
                fx.Transform.SetParent(BonusVFXPosition);
                fx.Transform.Position = Vector3.Zero;
                fx.Transform.Rotation = Quaternion.Identity;
                fx.Transform.LocalScale = Vector3.One;
                Destroy(fx, TimeToDestroyBonusVFX * GameTime.TimeScale);
            }
        }
        if (ChestUI != null)
        {
            ChestUI.GameObject.SetActive(true);
            ChestUI.PanelShow(() => dispatcher?.Dispatch(EventGlobal.E_UpdateHeightSlider));
        }
        if (StarCollector.IsInnerGame) RaiseMapLevel((int)StarCollector.CurrentWork - 1);
        SFXManager.PlaySFX("chest_appear");
    }

    /// <summary>The map level becomes "colouring done" (2) unless it is already further.</summary>
    public static void RaiseMapLevel(int index)
    {
        var key = UIMapView.LEVEL_STATE_INDEX_PREFS + index;
        if (Prefs.GetInt(key, 0) <= 1) Prefs.SetInt(key, 2);
        Prefs.Save();
    }

    private void SetToolBars(bool on)
    {
        if (ButtonColors.Count > 0) ButtonColors[0]?.Transform.Parent?.GameObject.SetActive(on);
        BrushSize_1?.Transform.Parent?.GameObject.SetActive(on);
        Undo?.Transform.Parent?.GameObject.SetActive(on);
    }

    // ---- pictures and files --------------------------------------------------------------------

    /// <summary>Build picture <see cref="ColoringNumberCurent"/>; with <paramref name="loadFile"/> also restore its painting and the start tools.</summary>
    public void InitColoring(bool loadFile)
    {
        isDrag = isDragOld = false;
        _strokeBlock = PaintRect.Empty;
        var index = ColoringNumberCurent - 1;
        if (index >= 0 && index < SVGList.Count && index < SVGMaskList.Count)
        {
            var regions = ImportSVGTexture2D(SVGList[index], true);
            var outline = ImportSVGTexture2D(SVGMaskList[index], false);
            if (regions != null)
            {
                lines?.Dispose();
                lines = outline;
                if (ColoringMask != null) ColoringMask.Texture = lines;
                var grey = regions.RawPixels;
                for (var i = 0; i < grey.Length; i += 4)
                {
                    grey[i + 1] = grey[i + 2] = grey[i];
                    grey[i + 3] = 255;
                }
                tex?.Dispose();
                tex = new Texture2D(Width, Height, (byte[])grey.Clone()) { Name = "ColoringPaint", EditedInPlace = true };
                tex.Apply();
                texOriginal?.Dispose();
                texOriginal = regions;
                texOriginal.Name = "ColoringReference";
                texOriginal.Apply();
                if (Coloring != null)
                {
                    Coloring.Texture = tex;
                    Coloring.ShadeTexture = texOriginal;
                }
            }
            else Log.Error($"Colouring picture {ColoringNumberCurent} could not be drawn");
        }
        else Log.Warning($"Colouring picture {ColoringNumberCurent} does not exist; nothing to colour");
        Zoom?.ResetView();

        if (loadFile)
        {
            LoadFromFile();
            if (ButtonColors.Count > 0 && _buttonColors.Count > 0) color = _buttonColors[0];
            ChooseSize(BrushSize_1, BrushSizes[0], switchToBrush: false);
        }
        if (tex != null) History.Reset(tex.RawPixels, Width, Height);
    }

    /// <summary>The render of one vector picture, from its cache file when that holds a picture of the right size.</summary>
    public Texture2D ImportSVGTexture2D(ColoringAsset asset, bool isRegions) => ColoringRender.Import(asset, Width, Height, isRegions);

    /// <summary>Write the painting of the current picture (in the background, through a temporary file).</summary>
    public void SaveToFile(bool isPause)
    {
        if (tex == null || ColoringNumberCurent < 1 || ColoringNumberCurent > SVGList.Count) return;
        EndStroke();
        ColoringFiles.SaveAsync(tex, ColoringFiles.PaintingPath(ColoringNumberCurent));
        SavesWritten++;
    }

    /// <summary>Copy the saved painting, when there is one of the right size, into the paint; a bad one is kept aside.</summary>
    public void LoadFromFile()
    {
        if (tex == null || ColoringNumberCurent < 1) return;
        var saved = ColoringFiles.Read(ColoringFiles.PaintingPath(ColoringNumberCurent), Width, Height, keepAside: true);
        if (saved == null) return;
        tex.SetPixelData(saved.RawPixels);
        tex.Apply();
        saved.Dispose();
    }

    public static void WipeData() => ColoringFiles.WipeData();

    // ---- tools ---------------------------------------------------------------------------------

    private void BindTools()
    {
        AddListenerToButton(BrushDraw, OnModeSwitch);
        AddListenerToButton(DrawBrush, OnModeSwitch);
        AddListenerToButton(Trash, OnTrash);
        AddListenerToButton(Undo, OnUndo);
        AddListenerToButton(Redo, OnRedo);
        AddListenerToButton(Download, OnDownload);
        ShowMode();
        _buttonColors.Clear();
        for (var i = 0; i < ButtonColors.Count; i++)
        {
            var button = ButtonColors[i];
            var c = button?.GetComponent<Image>()?.Color ?? Color.White;
            _buttonColors.Add(c);
            AddListenerToButton(button, () => OnPaletteColor(c));
        }
        var sizeButtons = new[] { BrushSize_1, BrushSize_2, BrushSize_3 };
        for (var k = 0; k < sizeButtons.Length; k++)
        {
            var button = sizeButtons[k];
            var size = BrushSizes[k];
            AddListenerToButton(button, () =>
            {
                SFXManager.PlaySFX("button_main");
                ChooseSize(button, size, switchToBrush: true);
            });
        }
    }

    private void ShowMode()
    {
        if (BrushDraw != null) BrushDraw.GameObject.SetActive(isBrushMode);
        if (DrawBrush != null) DrawBrush.GameObject.SetActive(!isBrushMode);
    }

    public void OnModeSwitch()
    {
        SFXManager.PlaySFX("button_main");
        isBrushMode = !isBrushMode;
        ShowMode();
        CheckProgress();
    }

    public void OnPaletteColor(Color c)
    {
        SFXManager.PlaySFX("choose_color");
        CheckProgress();
        color = c;
        TintSizeButtons();
    }

    /// <summary>Choose a brush size: the stamp is the brush resampled to the size at the picture's scale now.</summary>
    public void ChooseSize(Button button, float size, bool switchToBrush)
    {
        if (switchToBrush)
        {
            isBrushMode = true;
            ShowMode();
        }
        ActiveBrushSize = button;
        SizePointValueOld = size;
        TintSizeButtons();
        if (texturePaint == null) return;
        var scale = Coloring?.Transform.LocalScale ?? Vector3.One;
        var w = Math.Max(1, (int)(size * scale.X * texturePaint.Width));
        var h = Math.Max(1, (int)(size * scale.Y * texturePaint.Height));
        texturePaintSelect?.Dispose();
        texturePaintSelect = TextureResampler.Resample(texturePaint, w, h);
    }

    private void TintSizeButtons()
    {
        foreach (var b in new[] { BrushSize_1, BrushSize_2, BrushSize_3 })
        {
            var image = b?.GetComponent<Image>();
            if (image == null) continue;
            // the chosen size shows the colour; white would vanish on a white button, so it shows in ink
            image.Color = b == ActiveBrushSize ? (color.R8 > 240 && color.G8 > 240 && color.B8 > 240 ? Color.Hex("#2B2440") : color) : Color.White;
        }
    }

    /// <summary>Back to the grey picture; the file keeps the old painting until the next save.</summary>
    public void OnTrash()
    {
        SFXManager.PlaySFX("clear_paper");
        LogEvent("ClearColoring");
        InitColoring(false);
    }

    public void OnUndo() => ApplyHistory(History.Undo(tex?.RawPixels));

    public void OnRedo() => ApplyHistory(History.Redo(tex?.RawPixels));

    private void ApplyHistory(PaintRect block)
    {
        if (block.IsEmpty || tex == null) return;
        tex.ApplyRegion(block.X, block.Y, block.Width, block.Height);
    }

    // ---- painting ------------------------------------------------------------------------------

    /// <summary>A screen point (y up) as a pixel of the picture; false when it does not convert.</summary>
    public bool ScreenToPicture(Vector2 screen, out int px, out int py)
    {
        px = py = 0;
        if (Coloring?.RectTransform == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(Coloring.RectTransform, screen, out var local)) return false;
        var r = Coloring.RectTransform.Rect;
        if (r.Width <= 0 || r.Height <= 0) return false;
        px = Math.Max(0, (int)((local.X - r.X) * Width / r.Width));
        py = Math.Max(0, (int)((local.Y - r.Y) * Height / r.Height));
        return true;
    }

    public void OnPicturePress(Vector2 screen)
    {
        // a press always starts a new stroke: one that ended off the picture never joins this one
        isDragOld = false;
        CheckProgress();
        CheckProgress();
        if (isBrushMode || Input.TouchCount > 1) return;
        ProgressSliderOLerp = true;
        var filled = ScreenToPicture(screen, out var px, out var py) && FillAt(px, py);
        ProgressSliderOLerp = false;
        if (!filled) return;
        Log.Info($"Coloring credit {ProcesCount / PictureArea:0.000}");
        CheckProgress();
    }

    /// <summary>Fill the region at a picture pixel; false when nothing was filled.</summary>
    public bool FillAt(int px, int py)
    {
        try
        {
            if (tex == null || texOriginal == null) return false;
            if (!(2 < px && px < tex.Width - 2 && 2 < py && py < tex.Height - 2) || Input.TouchCount >= 2) return false;
            var old = tex.GetPixel(px, py);
            if (old.R8 == color.R8 && old.G8 == color.G8 && old.B8 == color.B8 && old.A8 == color.A8) return false;
            var block = TextureExtension.FloodFillAreaFromMask(texOriginal, tex, px, py, color, ColorCompare);
            if (block.IsEmpty) return false;
            var n = TextureExtension.countFloodFillAreaFromMask;
            if (n / PictureArea < 0.3f) ProcesCount += 5 * n;
            tex.ApplyRegion(block.X, block.Y, block.Width, block.Height);
            History.Record(tex.RawPixels, block);
            Log.Info($"Fill at ({px}, {py}): {old.ToHex()} to {color.ToHex()}");
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Fill at ({px}, {py}) failed: {e.Message}");
            return false;
        }
    }

    public void OnPictureDrag(Vector2 screen)
    {
        if (Input.TouchCount > 1) return;
        isDrag = true;
        if (isBrushMode)
        {
            ProgressSliderOLerp = true;
            if (ScreenToPicture(screen, out var px, out var py)) StrokeStep(px, py);
        }
        isDragOld = isDrag;
        CheckProgress();
    }

    public void OnPictureDragEnd()
    {
        EndStroke();
        CheckProgress();
    }

    /// <summary>Any release ends the stroke, on the picture or off it.</summary>
    public void OnPictureRelease() => EndStroke();

    private void EndStroke()
    {
        if (!isDrag && !isDragOld && _strokeBlock.IsEmpty) return;
        isDrag = false;
        isDragOld = false;
        ProgressSliderOLerp = false;
        if (!_strokeBlock.IsEmpty && tex != null) History.Record(tex.RawPixels, _strokeBlock);
        _strokeBlock = PaintRect.Empty;
        Log.Info($"Coloring credit {ProcesCount / PictureArea:0.000}");
    }

    /// <summary>One step of a stroke to a picture pixel: stamps every 0.3 stamp widths from the last point, then one at the point.</summary>
    public void StrokeStep(int px, int py)
    {
        if (texturePaintSelect == null) return;
        if (isDragOld != isDrag) oldPoint = (px, py);
        foreach (var p in ColoringBrush.StrokePoints(oldPoint, (px, py), texturePaintSelect.Width, _strokePoints)) StampAt(p.x, p.y);
        oldPoint = (px, py);
    }

    public void StampAt(int x, int y)
    {
        if (tex == null || texturePaintSelect == null) return;
        var block = ColoringBrush.Stamp(tex.RawPixels, tex.Width, tex.Height, texturePaintSelect.RawPixels, texturePaintSelect.Width,
            texturePaintSelect.Height, x, y, color, out var inside);
        if (block.IsEmpty) return;
        ProcesCount += (int)(SizePointValueOld * inside);
        tex.ApplyRegion(block.X, block.Y, block.Width, block.Height);
        _strokeBlock = _strokeBlock.Union(block);
    }

    // ---- export --------------------------------------------------------------------------------

    /// <summary>The download button: compose the finished picture, then hand it to the save-and-share step.</summary>
    public void OnDownload()
    {
        CheckProgress();
        SFXManager.PlaySFX("save");
        try
        {
            SavePhotoTexture?.Dispose();
            SavePhotoTexture = ComposeExport();
            if (SavePhotoTexture != null && textureLogo != null) MergeTextures(SavePhotoTexture, textureLogo);
        }
        catch (Exception e)
        {
            Log.Error($"The painted picture could not be composed: {e.Message}");
        }
        StartSaveAndShare(SavePhotoTexture);
    }

    /// <summary>The painting shaded by the reference's greys with the lines on top, opaque; null without a picture.</summary>
    public Texture2D ComposeExport()
    {
        if (tex == null || texOriginal == null || lines == null) return null;
        var result = new Texture2D(Width, Height) { Name = "ColoringExport" };
        ColoringComposer.Compose(lines.RawPixels, texOriginal.RawPixels, tex.RawPixels, Width, Height, result.RawPixels);
        result.Apply();
        return result;
    }

    /// <summary>The logo over the picture's lower-left corner, pixel for pixel.</summary>
    public Texture2D MergeTextures(Texture2D main, Texture2D signature)
    {
        if (main == null || signature == null) return main;
        ColoringComposer.MergeTextures(main.RawPixels, main.Width, main.Height, signature.RawPixels, signature.Width, signature.Height);
        main.Apply();
        return main;
    }

    /// <summary>Where the finished picture goes to be saved to the gallery and shared.</summary>
    public void StartSaveAndShare(Texture2D picture)
    {
        Log.Info(picture == null ? "Save and share: no picture" : $"Save and share: {picture.Width}x{picture.Height} picture ready");
    }
}
