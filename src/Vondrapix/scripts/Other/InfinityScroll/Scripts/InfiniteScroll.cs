using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Other.InfinityScroll.Scripts;

/// <summary>
/// A scroll view whose content never ends: the active children found under the content at
/// <see cref="Init"/> become item templates (kept inactive), copies are added one per frame at the
/// end that runs short and dropped once they are far out of view, and the content is shifted by
/// the size of what is added or dropped at the start so nothing on screen jumps. Optionally drifts
/// at <see cref="autoMoveContentPanel"/> or glides on after a drag. The subclasses fix the axis.
/// Lifecycle: Awake (Init when <see cref="initOnAwake"/>), then every Update after Init: grow or
/// trim, drift, glide.
/// </summary>
public abstract class InfiniteScroll : ScrollRect
{
    public Vector3 autoMoveContentPanel;
    public bool moveContentPanel;
    public bool initOnAwake;
    protected RectTransform _t;
    public RectTransform[] prefabItems;
    public int itemTypeStart;
    public int itemTypeEnd;
    public bool init;
    public Vector2 dragOffset;
    public float TimeToMoveOnEndDrag = 1;
    public bool MoveOnEndDragY;
    public bool MoveOnEndDragX;
    public float OnEndDragAcxelerate = 0.3f;
    public float TimeMove;
    public Vector3 m_OnBeginDrag;
    public bool m_DragStatus;
    public bool m_DragStatusOld;
    public Vector3 m_OnDrag;
    private Vector3 _lastPointer;

    protected RectTransform t
    {
        get
        {
            if (_t == null) _t = RectTransform;
            return _t;
        }
    }

    protected abstract float GetSize(RectTransform item);

    protected abstract float GetDimension(Vector2 vector);

    protected abstract Vector2 GetVector(float value);

    protected abstract float GetPos(RectTransform item);

    protected abstract int OneOrMinusOne();

    private int Count => prefabItems?.Length ?? 0;

    private RectTransform ViewRect => Viewport.IsAlive() ? Viewport : RectTransform;

    protected override void Awake()
    {
        base.Awake();
        if (initOnAwake) Init();
    }

    /// <summary>
    /// Take the content's active children as templates and fill one window. Refused, with an error
    /// and nothing changed afterwards, when there is no content, no active child, or a template whose
    /// size along the axis is not above zero (the list could never fill its window).
    /// </summary>
    public void Init()
    {
        if (!Content.IsAlive())
        {
            Log.Error($"Endless list '{GameObject.Name}': no content to fill");
            return;
        }
        var stack = new Stack<RectTransform>();
        foreach (var child in Content.Children.ToArray())
        {
            if (child is not RectTransform rect || !child.GameObject.ActiveSelf || child.GameObject.IsDestroyPending) continue;
            stack.Push(rect);
        }
        if (stack.Count == 0)
        {
            Log.Error($"Endless list '{GameObject.Name}': no active item under the content to copy");
            return;
        }
        var templates = stack.ToArray();
        foreach (var template in templates)
        {
            var size = GetSize(template);
            if (!(size > 0) || float.IsInfinity(size))
            {
                Log.Error($"Endless list '{GameObject.Name}': item '{template.GameObject.Name}' has size {size} along the list (it needs a layout element with a minimum size)");
                return;
            }
        }
        foreach (var template in templates) template.GameObject.SetActive(false);
        prefabItems = templates;
        itemTypeStart = 0;
        itemTypeEnd = 0;
        init = true;

        var window = GetDimension(t.Size);
        var filled = 0f;
        while (filled < window)
        {
            var item = NewItemAtEnd();
            if (item == null) break;
            filled += GetSize(item);
        }
    }

    protected RectTransform NewItemAtEnd()
    {
        if (Count == 0) return null;
        var item = InstantiateNextItem(itemTypeEnd);
        itemTypeEnd = Add(itemTypeEnd);
        return item;
    }

    protected RectTransform NewItemAtStart()
    {
        if (Count == 0) return null;
        itemTypeStart = Subtract(itemTypeStart);
        var item = InstantiateNextItem(itemTypeStart);
        if (item == null) return null;
        item.SetAsFirstSibling();
        var v = GetVector(GetSize(item));
        Content.LocalPosition += new Vector3(v, 0);
        dragOffset += v;
        return item;
    }

    protected RectTransform InstantiateNextItem(int itemType)
    {
        var template = itemType >= 0 && itemType < Count ? prefabItems[itemType] : null;
        if (!template.IsAlive())
        {
            Log.Error($"Endless list '{GameObject.Name}': item template {itemType} is gone");
            return null;
        }
        var copy = TemplateCopier.Copy(template.GameObject, Content);
        copy.Name = template.GameObject.Name;
        return copy.RectTransform;
    }

    private int Add(int index) => Count == 0 ? 0 : (index + 1) % Count;

    private int Subtract(int index) => Count == 0 ? 0 : (index - 1 + Count) % Count;

    protected override void Update()
    {
        if (!init || !Content.IsAlive() || Count == 0) return;
        var window = GetDimension(t.Size);
        var s = OneOrMinusOne();
        var length = GetDimension(Content.Size);
        var pos = GetDimension(new Vector2(Content.LocalPosition.X, Content.LocalPosition.Y));
        if (length - pos * s < window) NewItemAtEnd();
        else if (pos * s < window / 2) NewItemAtStart();
        else DropFarItems(window);

        var dt = GameTime.DeltaTime;
        if (moveContentPanel) Content.LocalPosition += autoMoveContentPanel * dt;
        Glide(dt);
    }

    private void DropFarItems(float window)
    {
        foreach (var child in Content.Children.ToArray())
        {
            if (child is not RectTransform item || !item.GameObject.ActiveSelf || item.GameObject.IsDestroyPending) continue;
            var p = GetPos(item);
            var size = GetSize(item);
            if (p > window)
            {
                Drop(item);
                var v = GetVector(size);
                Content.LocalPosition -= new Vector3(v, 0);
                dragOffset -= v;
                itemTypeStart = Add(itemTypeStart);
            }
            else if (p < -(window + size))
            {
                Drop(item);
                itemTypeEnd = Subtract(itemTypeEnd);
            }
        }
    }

    // hidden at once so this frame's layout closes the gap the content shift accounts for
    private static void Drop(RectTransform item)
    {
        item.GameObject.SetActive(false);
        Destroy(item.GameObject);
    }

    private void Glide(float dt)
    {
        if (!MoveOnEndDragX && !MoveOnEndDragY) return;
        if (m_DragStatus && m_DragStatusOld) TimeMove = 0;
        else if (!m_DragStatus && m_DragStatusOld) TimeMove = TimeToMoveOnEndDrag;
        else if (m_DragStatus && !m_DragStatusOld) TimeMove = 0;
        m_DragStatusOld = m_DragStatus;
        if (m_DragStatus) return;
        if (TimeMove <= 0 || moveContentPanel)
        {
            TimeMove = 0;
            return;
        }
        TimeMove = Math.Max(TimeMove - dt, 0);
        var p = Content.LocalPosition;
        if (MoveOnEndDragY && Screen.Height > 0)
            p.Y += OnEndDragAcxelerate * ((m_OnDrag.Y - m_OnBeginDrag.Y) / Screen.Height) * TimeMove;
        if (MoveOnEndDragX && Screen.Width > 0)
            p.X += OnEndDragAcxelerate * ((m_OnDrag.X - m_OnBeginDrag.X) / Screen.Width) * TimeMove;
        Content.LocalPosition = p;
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        dragOffset = Vector2.Zero;
        m_OnBeginDrag = LocalPointer(eventData);
        _lastPointer = m_OnBeginDrag;
        m_DragStatus = true;
        base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        var pointer = LocalPointer(eventData);
        if (dragOffset.LengthSquared() >= 1e-10f)
        {
            // items came or went at the start since the drag began: start it again from here,
            // keeping this event's own movement so the content stays under the finger
            var moved = pointer - _lastPointer;
            base.OnEndDrag(eventData);
            if (Content.IsAlive()) Content.LocalPosition += new Vector3(Horizontal ? moved.X : 0, Vertical ? moved.Y : 0, 0);
            OnBeginDrag(eventData);
            dragOffset = Vector2.Zero;
        }
        m_OnDrag = pointer;
        _lastPointer = pointer;
        m_DragStatus = true;
        base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        m_DragStatus = false;
        if (!MoveOnEndDragX && !MoveOnEndDragY) base.OnEndDrag(eventData);
    }

    private Vector3 LocalPointer(PointerEventData eventData) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out var local) ? new Vector3(local, 0) : Vector3.Zero;
}
