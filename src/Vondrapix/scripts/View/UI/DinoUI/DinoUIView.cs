using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.Seazons;
using Vondrapix.VFX;
using Input = Vondrapix.Engine.Input.Input;

namespace Vondrapix.View.UI.DinoUI;

/// <summary>
/// The 3D character viewer: on request it loads a character's model under <see cref="DinoAnchor"/> on
/// the "DinoUI" layer and lets <see cref="Cam"/> render it into the render texture of its kind, which
/// the menu's images show. Between E_StartCameraAnimation and E_HideAllDinosRenderTextures a drag
/// tilts the view (the camera swings around <see cref="CamRotationAnchor"/>) and it eases back to
/// level when let go.
/// </summary>
public class DinoUIView : BaseView
{
    public const string LayerName = "DinoUI";
    public const string DinosaurModelsPath = "Prefabs/ArContent/3DCharacters/";
    public const string MonsterModelsPath = "Prefabs/ArContent/TwoSeason/";
    public const string WorkModelsPath = "Prefabs/Dino/";

    public Camera Cam;
    public RenderTexture Seazon1DinoTexture;
    public RenderTexture Seazon2MonsterTexture;
    public RenderTexture BigMonsterRenderTexture;
    public RenderTexture BigRenderTexture;
    public Transform DinoAnchor;
    public Transform CamRotationAnchor;
    public Vector2 MaxCameraRotationAngles = new(15, 15);
    public float AngleSpeed = 10f;
    public float AngleScale = 1f;
    public float BigSizeScale = 1.2f;
    /// <summary>Seconds a character takes to dissolve in when shown and out when another takes its place.</summary>
    public float DissolveDuration = 0.6f;

    /// <summary>The dissolve distance (in model scales from its feet) at which a whole character shows.</summary>
    public float DissolveWhole = 3.2f;

    // the idle bob moves parts a little past where their bounds were measured
    private const float WholeMargin = 0.1f;

    public UiEvent OnStartCameraAnimation = new();
    public UiEvent OnClearCameraAnimation = new();

    /// <summary>The images of the template that show the render textures (each shown only while its texture is the target).</summary>
    public List<RawImage> Displays = new();

    /// <summary>
    /// The menu's dinosaur room island (an object of the start screen) on which the character stands:
    /// while it exists, an image of <see cref="Seazon1DinoTexture"/> rides on it, drawn with the menu
    /// (placed from the island's bottom edge so the feet land on its hill).
    /// </summary>
    public string IslandName = "DinoRoomStand";
    public Vector2 IslandStandPosition = new(0, 230);
    public Vector2 IslandStandSize = new(640, 640);

    private RawImage _islandStand;

    private GameObject _element;
    private Vector3 _baseCamPosition;
    private float _baseOrtographicSize;
    private RenderTexture _baseRenderTexture;
    private bool _isMove;
    private bool _isCanStartMove;
    private Vector2? _lastPosition;
    private bool _loaded;
    private EventListener _onGetRenderTexture;
    private PlainListener _onSwitchToBigCamera;
    private PlainListener _onHideAll;
    private PlainListener _onCameraAnimation;

    /// <summary>The image riding on the menu's island, or null while there is none.</summary>
    public RawImage IslandStand => _islandStand != null && !_islandStand.IsDestroyed ? _islandStand : null;

    /// <summary>The model shown now, or null.</summary>
    public GameObject Element => _element;

    public bool IsMove => _isMove;
    public bool IsCanStartMove => _isCanStartMove;

    public void LoadView()
    {
        if (Cam != null)
        {
            Cam.GameObject.SetActive(false);
            _baseCamPosition = Cam.Transform.LocalPosition;
            _baseOrtographicSize = Cam.OrthographicSize;
            _baseRenderTexture = Cam.TargetTexture;
        }
        _onGetRenderTexture ??= OnGetRenderTextureByName;
        _onSwitchToBigCamera ??= OnSwitchToBigCamera;
        _onHideAll ??= OnHideAllRenderTextures;
        _onCameraAnimation ??= OnCameraAnimation;
        dispatcher.AddListener(EventGlobal.E_GetDinosRenderTextureByName, _onGetRenderTexture);
        dispatcher.AddListener(EventGlobal.E_SwitchToBigCamera, _onSwitchToBigCamera);
        dispatcher.AddListener(EventGlobal.E_HideAllDinosRenderTextures, _onHideAll);
        dispatcher.AddListener(EventGlobal.E_StartCameraAnimation, _onCameraAnimation);
        _loaded = true;
        UpdateDisplays();
    }

    public void RemoveView()
    {
        _loaded = false;
        if (dispatcher == null) return;
        if (_onGetRenderTexture != null) dispatcher.RemoveListener(EventGlobal.E_GetDinosRenderTextureByName, _onGetRenderTexture);
        if (_onSwitchToBigCamera != null) dispatcher.RemoveListener(EventGlobal.E_SwitchToBigCamera, _onSwitchToBigCamera);
        if (_onHideAll != null) dispatcher.RemoveListener(EventGlobal.E_HideAllDinosRenderTextures, _onHideAll);
        if (_onCameraAnimation != null) dispatcher.RemoveListener(EventGlobal.E_StartCameraAnimation, _onCameraAnimation);
    }

    public void OnGetRenderTextureByName(BusEvent e)
    {
        if (DinoAnchor == null) return;
        string path;
        RenderTexture texture;
        var activate = true;
        switch (e?.data)
        {
            case DinosaursEnum dino:
                path = DinosaurModelsPath + dino;
                texture = Seazon1DinoTexture;
                activate = false;
                break;
            case Seazon2MonstersEnum monster:
                path = MonsterModelsPath + monster.ToString().Replace("Monster_", "");
                texture = Seazon2MonsterTexture;
                break;
            case Season3Works work:
                path = WorkModelsPath + work;
                texture = Seazon1DinoTexture;
                break;
            default:
                return;
        }

        var model = GameResources.HasTemplate(path) ? GameResources.Instantiate(path, DinoAnchor) : null;
        if (model == null)
        {
            Log.Error("Cant create render texture");
            OnHideAllRenderTextures();
            return;
        }

        if (Cam != null)
        {
            Cam.GameObject.SetActive(true);
            Cam.TargetTexture = texture;
        }
        RemoveElement(dissolveOut: true);
        AddDissolve(model);
        if (activate) model.SetActive(true);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
        SetLayer(model, LayerMask.Define(LayerName));
        _element = model;
        UpdateDisplays();
    }

    public void OnSwitchToBigCamera()
    {
        if (Cam == null) return;
        Cam.TargetTexture = BigMonsterRenderTexture;
        Cam.Orthographic = false;
        UpdateDisplays();
    }

    public void OnCameraAnimation()
    {
        OnStartCameraAnimation?.Invoke();
        _isCanStartMove = true;
        if (Cam == null) return;
        Cam.OrthographicSize = BigSizeScale * _baseOrtographicSize;
        Cam.Orthographic = false;
    }

    public void OnHideAllRenderTextures()
    {
        _isMove = false;
        _isCanStartMove = false;
        _lastPosition = null;
        RemoveElement();
        if (Cam != null) Cam.GameObject.SetActive(false);
        OnClearCameraAnimation?.Invoke();
        if (Cam != null)
        {
            Cam.Transform.LocalPosition = _baseCamPosition;
            Cam.Transform.LocalRotation = Quaternion.Identity;
            Cam.TargetTexture = _baseRenderTexture;
            Cam.OrthographicSize = _baseOrtographicSize;
            Cam.Orthographic = true;
        }
        if (CamRotationAnchor != null) CamRotationAnchor.Rotation = Quaternion.Identity;
        _element = null;
        UpdateDisplays();
    }

    protected override void LateUpdate()
    {
        // the menu is opened and closed many times; look for its island now and then while none is held
        if (_islandStand != null && !_islandStand.IsDestroyed) return;
        if (_islandStand != null)
        {
            // the menu closed: the viewer's own image takes over
            _islandStand = null;
            UpdateDisplays();
        }
        if (string.IsNullOrEmpty(IslandName) || GameTime.FrameCount % 5 != 0) return;
        var host = GameObject.Find(IslandName);
        if (host?.RectTransform == null) return;
        var stand = UiNode.Panel("DinoStand").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(IslandStandPosition.X, IslandStandPosition.Y)
            .Size(IslandStandSize.X, IslandStandSize.Y).With<RawImage>(r =>
            {
                r.RenderTexture = Seazon1DinoTexture;
                r.RaycastTarget = false;
            });
        stand.Build(host.Transform);
        _islandStand = stand.GameObject.GetComponent<RawImage>();
        UpdateDisplays();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_islandStand != null && !_islandStand.IsDestroyed) Destroy(_islandStand.GameObject);
        // the textures were made for this viewer alone
        Seazon1DinoTexture?.Dispose();
        Seazon2MonsterTexture?.Dispose();
        BigMonsterRenderTexture?.Dispose();
        BigRenderTexture?.Dispose();
    }

    protected override void Update()
    {
        if (!_loaded || CamRotationAnchor == null) return;
        if (!_isMove)
        {
            if (!_isCanStartMove || !Input.GetMouseButtonDown(0)) return;
            _isMove = true;
            _lastPosition = Input.MousePosition;
            OnClearCameraAnimation?.Invoke();
            return;
        }
        if (Input.GetMouseButton(0))
        {
            var position = Input.MousePosition;
            if (_lastPosition is { } last) Tilt(position - last);
            _lastPosition = position;
            return;
        }
        _lastPosition = null;
        ReturnToLevel(GameTime.DeltaTime);
    }

    /// <summary>Turn the view by a pointer movement in pixels, within the tilt limits.</summary>
    public void Tilt(Vector2 delta)
    {
        var forward = CamRotationAnchor.Forward;
        var yaw = SignedAngle(Vector3.UnitZ, new Vector3(forward.X, 0, forward.Z), Vector3.UnitY);
        var pitch = SignedAngle(Vector3.UnitZ, new Vector3(0, forward.Y, forward.Z), Vector3.UnitX);
        var newYaw = Math.Clamp(yaw + delta.X * AngleScale, -MaxCameraRotationAngles.X, MaxCameraRotationAngles.X);
        var newPitch = Math.Clamp(pitch - delta.Y * AngleScale, -MaxCameraRotationAngles.Y, MaxCameraRotationAngles.Y);
        CamRotationAnchor.Rotation = EulerMath.FromEuler(new Vector3(newPitch, newYaw, 0));
    }

    /// <summary>Ease the view back toward level at <see cref="AngleSpeed"/> degrees per second.</summary>
    public void ReturnToLevel(float deltaTime)
    {
        var rotation = CamRotationAnchor.Rotation;
        var angle = AngleToIdentity(rotation);
        var step = AngleSpeed * deltaTime;
        if (step >= angle) CamRotationAnchor.Rotation = Quaternion.Identity;
        else CamRotationAnchor.Rotation = Quaternion.Slerp(rotation, Quaternion.Identity, step / angle);
    }

    /// <summary>Degrees between a rotation and no rotation (0 when within a dot product of 0.999999).</summary>
    public static float AngleToIdentity(Quaternion q)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(q), Quaternion.Identity)), 1f);
        return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * 180f / MathF.PI;
    }

    private static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return 0f;
        var cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(from), Vector3.Normalize(to)), -1f, 1f);
        var angle = MathF.Acos(cos) * 180f / MathF.PI;
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -angle : angle;
    }

    /// <summary>Whether the model shown has finished dissolving in and no earlier one is still dissolving away.</summary>
    public bool IsSettled
    {
        get
        {
            if (DinoAnchor == null) return true;
            if (DinoAnchor.Children.Count > (_element != null ? 1 : 0)) return false;
            var dissolve = _element?.GetComponent<ShaderDissolve>();
            return dissolve == null || !dissolve.IsActiveAndEnabled || dissolve.CurrentValue() >= dissolve.ToValue;
        }
    }

    /// <summary>The model dissolves in with a glowing edge each time it is shown (its renderers get their own dissolving materials).</summary>
    private void AddDissolve(GameObject model)
    {
        var renderers = model.GetComponentsInChildren<MeshRenderer>(true);
        if (renderers.Length == 0 || model.GetComponent<ShaderDissolve>() != null) return;
        var wasActive = model.ActiveSelf;
        model.SetActive(false);
        var dissolve = model.AddComponent<ShaderDissolve>();
        dissolve.ShaderMaterials.AddRange(renderers);
        dissolve.FromValue = 0f;
        // a tall model (a crown, a raised tail) reaches past the usual value: it would stay cut at its top,
        // drawn by the dissolve program and without its outline, for as long as it is shown
        dissolve.ToValue = MathF.Max(DissolveWhole, DissolveShader.WholeDistance(model.Transform, renderers) + WholeMargin);
        dissolve.Duration = DissolveDuration;
        model.SetActive(wasActive);
    }

    private void RemoveElement(bool dissolveOut = false)
    {
        if (_element == null) return;
        if (dissolveOut && !_element.IsDestroyed && _element.ActiveInHierarchy && _element.GetComponent<ShaderDissolve>() is { } dissolve)
        {
            // the old character dissolves away while the new one dissolves in
            _element.Name += "(Leaving)";
            dissolve.Dissapier();
            Destroy(_element, dissolve.DissapierDelay + dissolve.Duration);
            _element = null;
            return;
        }
        // out of the picture at once: the destroy itself waits for the end of the frame
        if (!_element.IsDestroyed) _element.SetActive(false);
        Destroy(_element);
        _element = null;
    }

    private static void SetLayer(GameObject root, int layer)
    {
        if (layer < 0) return;
        var queue = new Queue<Transform>();
        queue.Enqueue(root.Transform);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            t.GameObject.Layer = layer;
            foreach (var child in t.Children) queue.Enqueue(child);
        }
    }

    /// <summary>Each display shows its render texture only while the camera draws into it.</summary>
    private void UpdateDisplays()
    {
        var target = Cam != null && Cam.GameObject.ActiveSelf && _element != null ? Cam.TargetTexture : null;
        var onIsland = _islandStand != null && !_islandStand.IsDestroyed;
        foreach (var display in Displays)
        {
            if (display == null || display.IsDestroyed) continue;
            // while the menu's island carries the character, it is not shown a second time here
            var shown = target != null && display.RenderTexture == target && !(onIsland && target == Seazon1DinoTexture);
            display.GameObject.SetActive(shown);
        }
        if (onIsland) _islandStand.GameObject.SetActive(target != null && target == Seazon1DinoTexture);
    }
}
