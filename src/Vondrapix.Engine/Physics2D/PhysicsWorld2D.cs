/*
 * Wraps an Aether world and keeps its own records beside it: hosts with one body each, attached
 * colliders, and tables of touching pairs. Simulate runs Sync, PreStep, the solver, PostStep,
 * Collect and Dispatch in that order, each relying on what the one before left. Collisions come
 * from the solver's contact list and triggers from a separate overlap pass, with a shared stamp
 * telling which pairs were seen this step. Attach, Detach and Rebuild keep fixtures, sensor list
 * and mass in agreement, and queries sync first so that they see moved transforms.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Vondrapix.Engine.Physics2D;

/// <summary>
/// One 2D simulation: the bodies and colliders under a game root with a <see cref="PhysicsRoot2D"/>, or
/// the world's default for everything else. Each fixed step, in order: bodies follow transforms moved
/// by code, gravity and movers apply, the solver steps, poses are written back, then contact and
/// trigger callbacks go out (none run inside the solver, so callbacks may change anything).
/// Collision layers are the objects' layers; the layer matrix says which layers meet.
/// </summary>
public sealed class PhysicsWorld2D
{
    private readonly AetherWorld _aether;
    private readonly List<BodyHost> _hosts = new();
    /// <summary>
    /// Keyed by the collider's own object, so several colliders on one object without a rigidbody
    /// share a single static body.
    /// </summary>
    private readonly Dictionary<GameObject, BodyHost> _staticHosts = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _sensors = new();
    /// <summary>
    /// Row a has bit b set when layers a and b meet. The setters write both rows, which keeps the
    /// matrix symmetric.
    /// </summary>
    private readonly int[] _layerMasks = new int[32];
    private readonly Dictionary<long, ContactPair> _collisions = new();
    private readonly Dictionary<long, ContactPair> _overlaps = new();
    /// <summary>
    /// Events of the current round in delivery order. Exits of pairs purged outside a dispatch wait
    /// in _pendingExits, and exits of pairs not seen this step wait in _stepExits, until Dispatch
    /// puts both in front.
    /// </summary>
    private readonly List<(ContactPair pair, PhysicsEventKind kind)> _events = new();
    private readonly List<(ContactPair pair, PhysicsEventKind kind)> _pendingExits = new();
    private readonly List<(ContactPair pair, PhysicsEventKind kind)> _stepExits = new();
    /// <summary>
    /// The one-way decision for each solver contact, held until EndContact, so a body partway
    /// through a platform is not judged again.
    /// </summary>
    private readonly Dictionary<Contact, bool> _oneWay = new();
    private readonly List<long> _ended = new();
    private readonly List<Shape> _shapeBuffer = new();
    /// <summary>
    /// Number of the current collection round. A pair with another Stamp was not seen touching in
    /// it, so no flags need resetting between steps.
    /// </summary>
    private int _stamp;
    private bool _dispatching;
    private bool _stepping;

    internal PhysicsWorld2D(Scene.World owner, PhysicsRoot2D root, PhysicsWorld2D template)
    {
        Owner = owner;
        Root = root;
        // The solver gets zero gravity because PreStep applies Gravity itself, scaled for each
        // body.
        _aether = new AetherWorld(AVector2.Zero);
        _aether.ContactManager.PreSolve = PreSolve;
        _aether.ContactManager.EndContact = EndContact;
        if (template != null)
        {
            // The matrix and gravity are copied once, so later changes to the template do not
            // reach this world. Without a template, -1 sets all 32 bits and every layer meets
            // every other.
            Array.Copy(template._layerMasks, _layerMasks, 32);
            Gravity = template.Gravity;
        }
        else Array.Fill(_layerMasks, -1);
    }

    internal Scene.World Owner { get; }
    internal PhysicsRoot2D Root { get; }
    public bool IsDisposed { get; private set; }

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Off: the fixed step leaves this world alone; call <see cref="Simulate"/> yourself.</summary>
    public bool AutoSimulation { get; set; } = true;

    private int _subSteps = 1;

    /// <summary>
    /// Solver steps per fixed step, each of an equal share of it, with their callbacks after each. The
    /// solver moves a body at most 2 units per step, so a body faster than 2 units per share is slowed:
    /// more sub-steps let fast balls keep their speed (1 to 16).
    /// </summary>
    public int SubSteps
    {
        get => _subSteps;
        set => _subSteps = Math.Clamp(value, 1, 16);
    }

    public int BodyCount => _hosts.Count;
    public int ColliderCount => _colliders.Count;

    /// <summary>The world of the object's root (its <see cref="PhysicsRoot2D"/>), else its scene's default.</summary>
    public static PhysicsWorld2D For(GameObject go)
    {
        if (go == null || go.IsDestroyed) return null;
        // Only the topmost object is looked at, so a PhysicsRoot2D further down the hierarchy does
        // not count here.
        var root = go.Transform.Root.GameObject.GetComponent<PhysicsRoot2D>();
        if (root != null) return root.PhysicsWorld;
        return PhysicsSystem2D.Of(go.World)?.Default;
    }

    /// <summary>The default world of a scene (the current one when none is given).</summary>
    public static PhysicsWorld2D DefaultFor(Scene.World world = null) => PhysicsSystem2D.Of(world ?? Scene.World.Current)?.Default;

    // ---- layers --------------------------------------------------------------------------

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a is < 0 or > 31 || b is < 0 or > 31)
        {
            Log.Warning($"IgnoreLayerCollision: layer {a} or {b} is outside 0..31.");
            return;
        }
        if (ignore)
        {
            // Both rows change together. For a = 3 and b = 5, row 3 loses bit 5 (value 32) and row
            // 5 loses bit 3 (value 8).
            _layerMasks[a] &= ~(1 << b);
            _layerMasks[b] &= ~(1 << a);
        }
        else
        {
            _layerMasks[a] |= 1 << b;
            _layerMasks[b] |= 1 << a;
        }
        RefilterAll();
    }

    /// <summary>
    /// A layer outside 0..31 gives false, meaning not ignored.
    /// </summary>
    public bool GetIgnoreLayerCollision(int a, int b) =>
        a is >= 0 and <= 31 && b is >= 0 and <= 31 && (_layerMasks[a] & (1 << b)) == 0;

    /// <summary>The layers that meet the layer (bit per layer).</summary>
    public int GetLayerCollisionMask(int layer) => layer is >= 0 and <= 31 ? _layerMasks[layer] : 0;

    /// <summary>
    /// Replaces the layer's whole row and mirrors it into the others. Layer 2 with mask 5 meets
    /// layers 0 and 2 only: row 2 becomes 5, row 0 gains bit 2, and the remaining rows lose bit 2.
    /// </summary>
    public void SetLayerCollisionMask(int layer, int mask)
    {
        if (layer is < 0 or > 31) return;
        for (var other = 0; other < 32; other++)
        {
            var meets = (mask & (1 << other)) != 0;
            if (meets)
            {
                _layerMasks[layer] |= 1 << other;
                _layerMasks[other] |= 1 << layer;
            }
            else
            {
                _layerMasks[layer] &= ~(1 << other);
                _layerMasks[other] &= ~(1 << layer);
            }
        }
        RefilterAll();
    }

    /// <summary>
    /// The trigger pass asks here because its fixtures are filtered out of the solver. Layers wrap
    /// at 32 as they do in Refilter, so 33 reads as 1.
    /// </summary>
    private bool LayersMeet(int a, int b) => (_layerMasks[a & 31] & (1 << (b & 31))) != 0;

    /// <summary>
    /// Each fixture carries its own copy of the mask, so a change to the matrix has no effect in
    /// the solver until the fixtures are filtered again.
    /// </summary>
    private void RefilterAll()
    {
        foreach (var c in _colliders) Refilter(c);
    }

    private void Refilter(Collider2D c)
    {
        var layer = c.GameObject.Layer & 31;
        c.BuiltLayer = c.GameObject.Layer;
        foreach (var f in c.Fixtures) Filter(c, f, layer);
    }

    private void Filter(Collider2D c, Fixture f, int layer)
    {
        // Categories are bits, so a layer number becomes a single bit: layer 4 gives 16.
        f.CollisionCategories = (Category)(1 << layer);
        // triggers are found by our own overlap pass, so the solver never pairs them
        f.CollidesWith = c.IsTrigger ? Category.None : (Category)_layerMasks[layer];
    }

    // ---- bodies and colliders ------------------------------------------------------------

    internal BodyHost CreateHost(Rigidbody2D rb)
    {
        // Only makes and lists the body. Its colliders join through Attach or AdoptColliders.
        var (pos, angle) = BodyHost.FrameOf(rb.Transform);
        var body = _aether.CreateBody(pos.ToAether(), angle, Rigidbody2D.ToAether(rb.BodyType));
        var host = new BodyHost(this, rb.GameObject, rb, body);
        host.SnapToTransform();
        _hosts.Add(host);
        return host;
    }

    private BodyHost StaticHost(GameObject go)
    {
        // A cached host marked Removed is replaced and not reused, since its body has left the
        // solver.
        if (_staticHosts.TryGetValue(go, out var host) && !host.Removed) return host;
        var (pos, angle) = BodyHost.FrameOf(go.Transform);
        var body = _aether.CreateBody(pos.ToAether(), angle, BodyType.Static);
        host = new BodyHost(this, go, null, body);
        host.SnapToTransform();
        _staticHosts[go] = host;
        _hosts.Add(host);
        return host;
    }

    internal void RemoveHost(BodyHost host)
    {
        if (host.Removed) return;
        // colliders of a removed body stay where they are, on the next body up or as static ones
        var colliders = host.Colliders.ToArray();
        // Detach edits host.Colliders, so the loop needs the copy. It also ends the colliders'
        // pairs, which queues their exits.
        foreach (var c in colliders) Detach(c);
        host.Removed = true;
        _hosts.Remove(host);
        if (host.Rigidbody == null) _staticHosts.Remove(host.Owner);
        // Detaching the last collider of a static host has already taken its body out, so
        // membership is checked before removing it.
        if (_aether.BodyList.Contains(host.Body)) _aether.Remove(host.Body);
        // The world is looked up again for each collider, because its place in the hierarchy
        // decides where it belongs now. This comes after the old host is marked and unlisted.
        foreach (var c in colliders)
            if (c.IsActiveAndEnabled && !c.IsDestroyed && !c.GameObject.TearingDown) For(c.GameObject)?.Attach(c);
    }

    internal void SetHostEnabled(BodyHost host, bool enabled)
    {
        // Pairs end before the body is switched off, so listeners get their exits. Sync skips
        // disabled bodies, so on enabling the host has to be snapped to wherever its transform has
        // gone meanwhile.
        if (host.Removed || host.Body.Enabled == enabled) return;
        if (!enabled)
            foreach (var c in host.Colliders) Purge(c);
        host.Body.Enabled = enabled;
        if (enabled) host.SnapToTransform();
    }

    /// <summary>
    /// Takes over the active colliders whose nearest rigidbody upward is this one. Colliders below
    /// a nested rigidbody stay with that body.
    /// </summary>
    internal void AdoptColliders(Rigidbody2D rb)
    {
        foreach (var c in rb.GetComponentsInChildren<Collider2D>())
        {
            if (!c.IsActiveAndEnabled || c.Host == rb.Host) continue;
            if (FindRigidbody(c) != rb) continue;
            // The old host may belong to another world, and only that world's lists and pair
            // tables know the collider.
            if (c.IsAttached) c.Host.World.Detach(c);
            Attach(c);
        }
    }

    /// <summary>
    /// Walks from the collider's own object up to the root and returns the first live rigidbody.
    /// One that is being removed is passed over, so its colliders find the next body up.
    /// </summary>
    private static Rigidbody2D FindRigidbody(Collider2D c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var list = t.GameObject.Components;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody2D rb && !rb.IsDestroyed && !rb.Removing) return rb;
        }
        return null;
    }

    /// <summary>
    /// Finds the body for a collider, then lists it, builds its fixtures and spreads the mass
    /// again. A second call on an attached collider does nothing.
    /// </summary>
    internal void Attach(Collider2D c)
    {
        if (c.IsAttached || IsDisposed || c.GameObject == null) return;
        // Aether does not accept new bodies or fixtures while it steps, so the request is logged
        // and the collider stays unattached.
        if (_aether.IsLocked)
        {
            Log.Error($"Collider on '{c.Name}' cannot join the physics world during a step.");
            return;
        }
        var rb = FindRigidbody(c);
        var host = rb != null ? rb.EnsureHost() : StaticHost(c.GameObject);
        if (host == null) return;
        // The rigidbody's host can live in another world. That world then does the whole
        // registration, so a collider is listed only where its body is.
        if (host.World != this)
        {
            host.World.Attach(c);
            return;
        }
        // Host must be set before BuildFixtures, which reads the body and its frame from it.
        c.Host = host;
        host.Colliders.Add(c);
        _colliders.Add(c);
        if (c.IsTrigger) _sensors.Add(c);
        BuildFixtures(c);
        ApplyMass(host);
    }

    /// <summary>
    /// Undoes Attach: ends the pairs, removes the fixtures and clears the lists. Host is cleared
    /// only after RemoveFixtures, which needs it to find the body.
    /// </summary>
    internal void Detach(Collider2D c)
    {
        var host = c.Host;
        if (host == null) return;
        Purge(c);
        RemoveFixtures(c);
        host.Colliders.Remove(c);
        _colliders.Remove(c);
        _sensors.Remove(c);
        c.Host = null;
        // A static host is made only to carry colliders, so it goes with the last one. A
        // rigidbody's host stays, and its mass is spread over the shapes that are left.
        if (host.Rigidbody == null && host.Colliders.Count == 0 && !host.Removed)
        {
            host.Removed = true;
            _hosts.Remove(host);
            _staticHosts.Remove(host.Owner);
            if (_aether.BodyList.Contains(host.Body)) _aether.Remove(host.Body);
        }
        else if (!host.Removed) ApplyMass(host);
    }

    /// <summary>
    /// Swaps the fixtures but leaves the pair tables alone, so a pair that still touches at the
    /// next collection goes on with Stay instead of a new Enter. The sensor list is refreshed
    /// because IsTrigger may have changed.
    /// </summary>
    internal void Rebuild(Collider2D c)
    {
        if (!c.IsAttached) return;
        RemoveFixtures(c);
        _sensors.Remove(c);
        if (c.IsTrigger) _sensors.Add(c);
        BuildFixtures(c);
        ApplyMass(c.Host);
    }

    private void RemoveFixtures(Collider2D c)
    {
        var body = c.Host?.Body;
        foreach (var f in c.Fixtures)
            if (body != null && f.Body == body) body.Remove(f);
        c.Fixtures.Clear();
    }

    /// <summary>
    /// Creates the fixtures and records the matrix, scale and layer they were built from. Sync
    /// compares these records with the live values to decide whether to rebuild or refilter.
    /// </summary>
    private void BuildFixtures(Collider2D c)
    {
        var host = c.Host;
        c.Effector = c.UsedByEffector ? c.GetComponent<PlatformEffector2D>() : null;
        _shapeBuffer.Clear();
        try
        {
            c.BuiltMatrix = ToBodySpace(c.Transform, host.Owner.Transform);
            c.BuiltScale = c.Transform.LossyScale;
            c.CreateShapes(c.BuiltMatrix, _shapeBuffer);
        }
        catch (Exception e)
        {
            Log.Exception($"{c.GetType().Name} on '{c.Name}': shapes", e);
            // Shapes made before the failure are dropped too, so the collider stays attached with
            // no fixtures at all.
            _shapeBuffer.Clear();
        }
        var layer = c.GameObject.Layer & 31;
        foreach (var shape in _shapeBuffer)
        {
            Fixture f;
            // Each shape is tried by itself, so one refused shape does not cost the collider its
            // others.
            try
            {
                f = host.Body.CreateFixture(shape);
            }
            catch (Exception e)
            {
                Log.Warning($"{c.GetType().Name} on '{c.Name}': a shape was refused ({e.Message}).");
                continue;
            }
            // The tag leads from a solver fixture back to its collider. Collect, OverlapFound and
            // PreSolve pass over fixtures without one.
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            f.Friction = c.Friction;
            f.Restitution = c.Bounciness;
            Filter(c, f, layer);
            c.Fixtures.Add(f);
        }
        c.BuiltLayer = c.GameObject.Layer;
        _shapeBuffer.Clear();
        // A sleeping body would otherwise rest on as if its shapes had not changed.
        host.Body.Awake = true;
    }

    /// <summary>
    /// The tolerances absorb rounding from the matrix inversion, so a child that has not moved is
    /// not rebuilt on each sync. An offset change of 0.0005 keeps the shapes, while one of 0.01
    /// rebuilds them.
    /// </summary>
    private static bool Same(Matrix3x2 a, Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M21 - b.M21) + MathF.Abs(a.M22 - b.M22) < 1e-4f
        && MathF.Abs(a.M31 - b.M31) + MathF.Abs(a.M32 - b.M32) < 1e-3f;

    /// <summary>Maps the collider object's space into the body's frame (which has no scale).</summary>
    private static Matrix3x2 ToBodySpace(Transform collider, Transform bodyOwner)
    {
        // Vectors are rows here, so the collider's matrix comes first and the inverse body frame
        // second. With an unrotated body at (10, 0) and a collider at (12, 1), the offset is (2,
        // 1). Scale stays in the result, since the frame has none to cancel it.
        var m = collider.LocalToWorldMatrix;
        var world = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        var (pos, angle) = BodyHost.FrameOf(bodyOwner);
        var frame = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pos);
        Matrix3x2.Invert(frame, out var inv);
        return world * inv;
    }

    /// <summary>Dynamic bodies weigh their <see cref="Rigidbody2D.Mass"/>, spread over their shapes by area.</summary>
    internal void ApplyMass(BodyHost host)
    {
        if (host == null || host.Removed || host.Rigidbody == null || host.Body.BodyType != BodyType.Dynamic) return;
        var body = host.Body;
        var area = 0f;
        // Density 1 is set first, then the areas are summed to find the real density. A mass of 6
        // over shapes of area 2 and 1 gives density 2, so they weigh 4 and 2.
        foreach (var f in body.FixtureList)
        {
            f.Shape.Density = 1f;
            area += f.Shape.MassData.Area;
        }
        var mass = host.Rigidbody.Mass;
        if (area > 1e-9f)
            foreach (var f in body.FixtureList) f.Shape.Density = mass / area;
        body.ResetMassData();
        // With no fixtures, or only shapes without area, there is nothing to spread the mass over.
        // It is set directly, and after ResetMassData, which would overwrite it.
        if (area <= 1e-9f) body.Mass = mass;
    }

    /// <summary>End every contact of the collider now; exits go out with the next callbacks.</summary>
    private void Purge(Collider2D c)
    {
        PurgeFrom(_collisions, c);
        PurgeFrom(_overlaps, c);
    }

    private void PurgeFrom(Dictionary<long, ContactPair> pairs, Collider2D c)
    {
        if (pairs.Count == 0) return;
        _ended.Clear();
        // The whole table is scanned because it is keyed by pair and not by collider. Matching
        // keys are gathered first and removed in a second pass.
        foreach (var (key, pair) in pairs)
            if (pair.A == c || pair.B == c) _ended.Add(key);
        foreach (var key in _ended)
        {
            var pair = pairs[key];
            pairs.Remove(key);
            // A pair whose enter never went out ends silently, so listeners do not get an exit
            // without an enter.
            if (!pair.Delivered) continue;
            // During a dispatch the exit joins the running round; at other times it waits for the
            // next one.
            if (_dispatching) _events.Add((pair, PhysicsEventKind.Exit));
            else _pendingExits.Add((pair, PhysicsEventKind.Exit));
        }
        _ended.Clear();
    }

    /// <summary>
    /// Answers from the pair tables, which change when a step collects or a collider is purged. A
    /// transform moved since then does not show yet.
    /// </summary>
    internal bool AreTouching(Collider2D a, Collider2D b)
    {
        var key = ContactPair.KeyOf(a, b);
        return _collisions.ContainsKey(key) || _overlaps.ContainsKey(key);
    }

    /// <summary>Bodies follow transforms moved by code, and layers changed by code take effect.</summary>
    internal void Sync()
    {
        // Bodies and fixtures must not change while the solver runs, so a query made from inside
        // it sees them as they stand.
        if (_stepping) return;
        for (var i = 0; i < _hosts.Count; i++)
        {
            var h = _hosts[i];
            if (h.Body.Enabled) h.PullFromTransform();
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.GameObject.Layer != c.BuiltLayer) Refilter(c);
            // shapes follow a scale change, and a child collider follows its place under the body
            if (c.GameObject == c.Host.Owner)
            {
                // Shapes are stored in the body's frame, so for a collider on the body's own
                // object moving or turning changes nothing and only scale matters.
                if (c.Transform.LossyScale != c.BuiltScale) Rebuild(c);
            }
            else if (!Same(ToBodySpace(c.Transform, c.Host.Owner.Transform), c.BuiltMatrix)) Rebuild(c);
        }
    }

    // ---- queries -------------------------------------------------------------------------

    private PhysicsQuery2D _query;
    private PhysicsQuery2D Query => _query ??= new PhysicsQuery2D(_aether);

    /// <summary>Whether queries report trigger colliders (on by default).</summary>
    public bool QueriesHitTriggers
    {
        get => Query.HitTriggers;
        set => Query.HitTriggers = value;
    }

    /// <summary>The nearest collider on the ray, or a hit without a collider.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var hits = RaycastAll(origin, direction, distance, layerMask);
        return hits.Length > 0 ? hits[0] : default;
    }

    /// <summary>Every collider on the ray, nearest first, each once.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        if (IsDisposed) return Array.Empty<RaycastHit2D>();
        Sync();
        var hits = new List<RaycastHit2D>();
        Query.RaycastAll(origin, direction, distance, layerMask, hits);
        return hits.ToArray();
    }

    /// <summary>The first collider a circle moved along the direction meets; <see cref="RaycastHit2D.Centroid"/> is the circle's centre there.</summary>
    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var hits = CircleCastAll(origin, radius, direction, distance, layerMask);
        return hits.Length > 0 ? hits[0] : default;
    }

    public RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        if (IsDisposed) return Array.Empty<RaycastHit2D>();
        Sync();
        var hits = new List<RaycastHit2D>();
        Query.CircleCastAll(origin, radius, direction, distance, layerMask, hits);
        return hits.ToArray();
    }

    /// <summary>
    /// The single-result forms run the full query and take its first entry, so they cost as much as
    /// the forms that return all.
    /// </summary>
    public Collider2D OverlapPoint(Vector2 point, int layerMask = Physics2D.AllLayers) => First(OverlapPointAll(point, layerMask));

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = Physics2D.AllLayers) =>
        Overlap(found => Query.OverlapPoint(point, layerMask, found));

    public Collider2D OverlapCircle(Vector2 centre, float radius, int layerMask = Physics2D.AllLayers) => First(OverlapCircleAll(centre, radius, layerMask));

    public Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = Physics2D.AllLayers) =>
        Overlap(found => Query.OverlapCircle(centre, radius, layerMask, found));

    /// <summary>Colliders overlapping a box of the size turned by the angle (degrees).</summary>
    public Collider2D OverlapBox(Vector2 centre, Vector2 size, float angle = 0, int layerMask = Physics2D.AllLayers) => First(OverlapBoxAll(centre, size, angle, layerMask));

    public Collider2D[] OverlapBoxAll(Vector2 centre, Vector2 size, float angle = 0, int layerMask = Physics2D.AllLayers) =>
        Overlap(found => Query.OverlapBox(centre, size, angle, layerMask, found));

    /// <summary>
    /// Common frame of the overlap queries: a disposed world gives an empty array, otherwise
    /// transforms are synced and the query fills a new list.
    /// </summary>
    private Collider2D[] Overlap(Action<List<Collider2D>> query)
    {
        if (IsDisposed) return Array.Empty<Collider2D>();
        Sync();
        var found = new List<Collider2D>();
        query(found);
        return found.ToArray();
    }

    private static Collider2D First(Collider2D[] found) => found.Length > 0 ? found[0] : null;

    // ---- stepping ------------------------------------------------------------------------

    /// <summary>One step of <paramref name="dt"/> seconds, then its callbacks.</summary>
    public void Simulate(float dt)
    {
        // Written as a negated comparison so that NaN is turned away too; dt <= 0 would let it
        // through.
        if (IsDisposed || !(dt > 0)) return;
        Sync();
        PreStep(dt);
        // Set around the solver call only, so callbacks sent later by Dispatch can sync and query
        // as usual.
        _stepping = true;
        try
        {
            _aether.Step(dt);
        }
        catch (Exception e)
        {
            // After a failed solve the step still goes on to PostStep, so movers get their own
            // velocity back.
            Log.Exception("Physics step", e);
        }
        finally
        {
            _stepping = false;
        }
        PostStep();
        Collect();
        Dispatch();
    }

    /// <summary>
    /// Bodies moved toward a target this step, with their velocities from before. StartMove fills
    /// the list and PostStep uses it up.
    /// </summary>
    private readonly List<(BodyHost host, AVector2 velocity, float angular, bool restoreLinear, bool restoreAngular)> _moved = new();

    private void PreStep(float dt)
    {
        _moved.Clear();
        var g = Gravity;
        for (var i = 0; i < _hosts.Count; i++)
        {
            var h = _hosts[i];
            var body = h.Body;
            var rb = h.Rigidbody;
            if (rb != null && body.Enabled)
            {
                // The force includes the mass, so acceleration does not depend on it: gravity
                // -9.81 with scale 2 gives -19.62 for a body of any weight. Sleeping bodies are
                // left out because a force would wake them at each step.
                if (body.BodyType == BodyType.Dynamic && body.Awake && rb.GravityScale != 0 && g != Vector2.Zero)
                    body.ApplyForce((g * (rb.GravityScale * body.Mass)).ToAether());
                // Comes before the freeze below, so a frozen axis also cancels the velocity a move
                // target has just given.
                if (rb.HasMoveTarget || rb.HasRotationTarget) StartMove(h, rb, dt);
                var frozen = rb.Constraints;
                if ((frozen & RigidbodyConstraints2D.FreezePosition) != 0)
                {
                    var v = body.LinearVelocity;
                    if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
                    if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
                    body.LinearVelocity = v;
                }
            }
            // Runs for each host, after move targets and freezes have settled the position and
            // velocity the step starts from.
            h.BeginStep();
        }
    }

    // Movers reach their target by a velocity for this one step (so they push what they meet), and
    // get their own velocity back after it; a jump too long for one step is a teleport.
    private void StartMove(BodyHost h, Rigidbody2D rb, float dt)
    {
        var body = h.Body;
        var linear = rb.HasMoveTarget;
        var angular = rb.HasRotationTarget;
        // A target is used once, and a static body drops it without moving. With sub-steps the
        // whole move therefore happens in the first one.
        rb.HasMoveTarget = rb.HasRotationTarget = false;
        if (body.BodyType == BodyType.Static) return;
        // Saved before being overwritten. The two flags tell PostStep which half to restore, so a
        // body that was only turned keeps the linear velocity the solver gave it.
        _moved.Add((h, body.LinearVelocity, body.AngularVelocity, linear, angular));
        if (linear)
        {
            var delta = rb.MoveTarget - body.Position.ToNumerics();
            // With dt 0.02, a distance of 0.5 becomes a velocity of 25. A distance of 3 is over
            // the limit, so the body is placed at the target and stands still for this step.
            if (delta.Length() > MaxStepTravel)
            {
                body.SetTransform(rb.MoveTarget.ToAether(), body.Rotation);
                body.LinearVelocity = AVector2.Zero;
            }
            else body.LinearVelocity = (delta / dt).ToAether();
        }
        if (angular)
        {
            var turn = AetherMath.AngleDelta(rb.RotationTarget, body.Rotation);
            // The solver limits rotation to a quarter turn per step, about 1.57 radians, and 1.5
            // stays below that. A turn of 0.3 in 0.02 seconds becomes 15 radians per second.
            if (MathF.Abs(turn) > 1.5f)
            {
                body.SetTransform(body.Position, rb.RotationTarget);
                body.AngularVelocity = 0;
            }
            else body.AngularVelocity = turn / dt;
        }
        // Needed for teleports as well, since setting a zero velocity does not wake a sleeping
        // body.
        body.Awake = true;
    }

    /// <summary>The solver moves a body at most this far in one step (its own limit is 2).</summary>
    private const float MaxStepTravel = 1.9f;

    private void PostStep()
    {
        foreach (var (h, v, w, linear, angular) in _moved)
        {
            if (h.Removed) continue;
            if (linear) h.Body.LinearVelocity = v;
            if (angular) h.Body.AngularVelocity = w;
        }
        _moved.Clear();
        for (var i = 0; i < _hosts.Count; i++)
        {
            var h = _hosts[i];
            var rb = h.Rigidbody;
            // Contacts can still push a body along a frozen axis during the solve, although
            // PreStep cleared its velocity. The position on that axis goes back to PrevPos and the
            // velocity to zero.
            if (rb != null && h.Body.Enabled && (rb.Constraints & RigidbodyConstraints2D.FreezePosition) != 0)
            {
                var body = h.Body;
                var p = body.Position;
                var v = body.LinearVelocity;
                if ((rb.Constraints & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = h.PrevPos.X; v.X = 0; }
                if ((rb.Constraints & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = h.PrevPos.Y; v.Y = 0; }
                body.SetTransform(p, body.Rotation);
                body.LinearVelocity = v;
            }
            // Follows the freeze correction, so the pose handed on is the final one. Hosts without
            // a rigidbody take their pose from the transform and write nothing back.
            if (rb != null && h.Body.Enabled) h.EndStep();
        }
    }

    /// <summary>Interpolated bodies are drawn between their last two steps.</summary>
    internal void Interpolate(float alpha)
    {
        for (var i = 0; i < _hosts.Count; i++)
        {
            var h = _hosts[i];
            if (h.Interpolates && h.Body.Enabled) h.Interpolate(alpha);
        }
    }

    // ---- contacts ------------------------------------------------------------------------

    private void Collect()
    {
        _stamp++;
        var head = _aether.ContactList;
        // The contact list is a ring whose head holds no contact, so the walk starts after the
        // head and stops on returning to it.
        for (var c = head.Next; c != null && c != head; c = c.Next)
        {
            // Contacts that PreSolve switched off do not count, so passing through a one-way
            // platform raises no collision events.
            if (!c.IsTouching || !c.Enabled) continue;
            if (c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb) continue;
            if (ca.IsTrigger || cb.IsTrigger || !ca.IsAttached || !cb.IsAttached) continue;
            var key = ContactPair.KeyOf(ca, cb);
            var isNew = !_collisions.TryGetValue(key, out var pair);
            if (isNew)
            {
                // The lower InstanceId becomes A, so a pair keeps its direction whichever fixture
                // the solver names first.
                pair = ca.InstanceId < cb.InstanceId ? new ContactPair(ca, cb, false) : new ContactPair(cb, ca, false);
                _collisions[key] = pair;
            }
            // Two colliders can meet through several fixtures. The first contact found fills the
            // pair and the rest are skipped, which leaves one event per pair and step.
            if (pair.Stamp == _stamp) continue;
            pair.Stamp = _stamp;
            var flipped = pair.A != ca;
            Fill(pair, c, flipped);
            // Stay pauses while both bodies sleep. The pair has been stamped by then, so the pause
            // does not end it.
            if (isNew) _events.Add((pair, PhysicsEventKind.Enter));
            else if (c.FixtureA.Body.Awake || c.FixtureB.Body.Awake) _events.Add((pair, PhysicsEventKind.Stay));
        }
        // Both kinds of pair must be stamped before EndUnseen runs, or pairs that still touch
        // would be ended.
        CollectOverlaps();
        EndUnseen(_collisions);
        EndUnseen(_overlaps);
    }

    private static void Fill(ContactPair pair, Contact c, bool flipped)
    {
        c.GetWorldManifold(out var normal, out var points);
        var n = normal.ToNumerics();
        // The solver's normal points from its fixture A to its fixture B. Turning it when the
        // order differs makes it point from pair.A to pair.B.
        if (flipped) n = -n;
        pair.Normal = n;
        pair.PointCount = Math.Clamp(c.Manifold.PointCount, 0, 2);
        pair.Point0 = points[0].ToNumerics();
        pair.Point1 = points[1].ToNumerics();
        var ha = pair.A.Host;
        var hb = pair.B.Host;
        // Relative velocity is measured at the first contact point, or at StepCenter of A's host
        // when there is none, as B's velocity minus A's.
        var at = pair.PointCount > 0 ? pair.Point0 : ha.StepCenter;
        pair.RelativeVelocity = hb.StepPointVelocity(at) - ha.StepPointVelocity(at);
    }

    /// <summary>
    /// Input for OverlapFound. The query passes its callback only the other fixture, so the sensor,
    /// its fixture and the child index travel in these fields, and one cached delegate serves each
    /// query.
    /// </summary>
    private Collider2D _overlapSensor;
    private Fixture _overlapFixture;
    private int _overlapChild;
    private QueryReportFixtureDelegate _overlapCallback;

    private void CollectOverlaps()
    {
        if (_sensors.Count == 0) return;
        _overlapCallback ??= OverlapFound;
        for (var i = 0; i < _sensors.Count; i++)
        {
            var s = _sensors[i];
            if (!s.IsAttached || !s.Host.Body.Enabled) continue;
            _overlapSensor = s;
            // the box from the shape where its body is now: a fixture's stored proxy box can lag behind a
            // static body that was moved after its collider was made
            s.Host.Body.GetTransform(out var xf);
            foreach (var f in s.Fixtures)
            {
                _overlapFixture = f;
                for (var child = 0; child < f.Shape.ChildCount; child++)
                {
                    _overlapChild = child;
                    f.Shape.ComputeAABB(out var box, ref xf, child);
                    _aether.QueryAABB(_overlapCallback, ref box);
                }
            }
        }
        // Cleared so that the fields do not keep a removed collider in memory.
        _overlapSensor = null;
        _overlapFixture = null;
    }

    /// <summary>
    /// Gets fixtures whose boxes meet the sensor's box, then tests the real shapes child by child
    /// until one overlaps. It returns true on each path, because false would stop the query before
    /// the remaining fixtures.
    /// </summary>
    private bool OverlapFound(Fixture other)
    {
        var s = _overlapSensor;
        if (other.Tag is not Collider2D oc || oc == s || !oc.IsAttached) return true;
        if (oc.Host == s.Host) return true;
        // something has to move: two bodiless colliders never meet
        if (oc.Host.Rigidbody == null && s.Host.Rigidbody == null) return true;
        if (!LayersMeet(s.GameObject.Layer, oc.GameObject.Layer)) return true;
        var key = ContactPair.KeyOf(s, oc);
        // The pair was already found this step through another shape or child, so it gets no
        // second event.
        if (_overlaps.TryGetValue(key, out var pair) && pair.Stamp == _stamp) return true;
        s.Host.Body.GetTransform(out var xfA);
        oc.Host.Body.GetTransform(out var xfB);
        var touching = false;
        var childCount = other.Shape.ChildCount;
        for (var child = 0; child < childCount && !touching; child++)
            touching = Collision.TestOverlap(_overlapFixture.Shape, _overlapChild, other.Shape, child, ref xfA, ref xfB);
        if (!touching) return true;
        var isNew = pair == null;
        if (isNew)
        {
            pair = s.InstanceId < oc.InstanceId ? new ContactPair(s, oc, true) : new ContactPair(oc, s, true);
            _overlaps[key] = pair;
        }
        pair.Stamp = _stamp;
        // Unlike collisions, Stay goes out at each step here, even while both bodies sleep.
        if (isNew) _events.Add((pair, PhysicsEventKind.Enter));
        else _events.Add((pair, PhysicsEventKind.Stay));
        return true;
    }

    private void EndUnseen(Dictionary<long, ContactPair> pairs)
    {
        if (pairs.Count == 0) return;
        _ended.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.Stamp != _stamp) _ended.Add(key);
        foreach (var key in _ended)
        {
            var pair = pairs[key];
            pairs.Remove(key);
            // These go to a separate list because this step's enters and stays are already in
            // _events and exits must come before them. Deliver drops those whose enter was never
            // sent.
            _stepExits.Add((pair, PhysicsEventKind.Exit));
        }
        _ended.Clear();
    }

    private void Dispatch()
    {
        // exits first: contacts that ended before this step's enters and stays
        if (_pendingExits.Count > 0 || _stepExits.Count > 0)
        {
            // The final order is purged exits, then exits found this step, then enters and stays.
            _pendingExits.AddRange(_stepExits);
            _events.InsertRange(0, _pendingExits);
            _pendingExits.Clear();
            _stepExits.Clear();
        }
        if (_events.Count == 0) return;
        // While this is set, PurgeFrom appends to _events, so the list can grow under the loop.
        // That is why the loop goes by index, reads Count on each turn and has an upper bound.
        _dispatching = true;
        try
        {
            // callbacks may end more contacts (destroy, disable); their exits join this list
            for (var i = 0; i < _events.Count && i < 100000; i++)
            {
                var (pair, kind) = _events[i];
                Deliver(pair, kind);
            }
        }
        finally
        {
            _events.Clear();
            _dispatching = false;
        }
    }

    private void Deliver(ContactPair pair, PhysicsEventKind kind)
    {
        if (kind == PhysicsEventKind.Exit)
        {
            // Enter sets Delivered and Exit clears it, so an enter is followed by at most one
            // exit.
            if (!pair.Delivered) return;
            pair.Delivered = false;
        }
        else
        {
            // a collider that left during earlier callbacks of this round gets no more news of the pair
            if (!pair.A.IsAttached || !pair.B.IsAttached) return;
            // Set before the listeners run, so a callback that removes a collider during this very
            // enter still gets its exit queued.
            if (kind == PhysicsEventKind.Enter) pair.Delivered = true;
            else if (!pair.Delivered) return;
        }
        var flag = PhysicsCallbacks.FlagOf(kind, pair.Trigger);
        DeliverSide(pair, kind, flag, pair.A, pair.BodyObjectA, pair.B, false);
        DeliverSide(pair, kind, flag, pair.B, pair.BodyObjectB, pair.A, true);
    }

    private static void DeliverSide(ContactPair pair, PhysicsEventKind kind, int flag, Collider2D receiver, GameObject bodyObject, Collider2D other, bool receiverIsB)
    {
        // Only the receiver has to be alive. An exit caused by destroying the other collider still
        // reaches this side.
        if (receiver.IsDestroyed || receiver.GameObject == null || receiver.GameObject.IsDestroyed) return;
        // Checked before anything is built, so pairs without a listener allocate no collision
        // data.
        if ((PhysicsCallbacks.ListenersOf(receiver, bodyObject) & flag) == 0) return;
        Collision2D collision = null;
        if (!pair.Trigger)
        {
            // normal from the other collider toward the receiver; velocity of the other minus the receiver's
            var normal = receiverIsB ? pair.Normal : -pair.Normal;
            var rel = receiverIsB ? -pair.RelativeVelocity : pair.RelativeVelocity;
            // An exit carries no points, since the stored ones date from an earlier step when the
            // shapes still touched.
            var points = kind == PhysicsEventKind.Exit ? Array.Empty<ContactPoint2D>() : new ContactPoint2D[pair.PointCount];
            for (var i = 0; i < points.Length; i++)
                points[i] = new ContactPoint2D(i == 0 ? pair.Point0 : pair.Point1, normal, rel, other, receiver);
            collision = new Collision2D(other, receiver, rel, points);
        }
        PhysicsCallbacks.Send(receiver.GameObject, kind, collision, other);
        // When the collider sits on a child, the body's object hears the event too. The comparison
        // keeps one object from getting it twice.
        if (bodyObject != null && bodyObject != receiver.GameObject) PhysicsCallbacks.Send(bodyObject, kind, collision, other);
    }

    // ---- one-way platforms (inside the solver: decide, change nothing of the scene) ------

    private void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        var ca = contact.FixtureA.Tag as Collider2D;
        var cb = contact.FixtureB.Tag as Collider2D;
        bool platformIsA;
        PlatformEffector2D effector;
        // Fixture A is asked first, so where both sides are one-way platforms, A's effector
        // decides.
        if ((effector = OneWayOf(ca)) != null) platformIsA = true;
        else if ((effector = OneWayOf(cb)) != null) platformIsA = false;
        else return;
        // The solver enables a contact again at each update, so the stored decision has to be
        // applied at every step.
        if (_oneWay.TryGetValue(contact, out var solid))
        {
            contact.Enabled = solid;
            return;
        }
        // the solver also asks for pairs whose boxes overlap but whose shapes do not touch yet
        if (contact.Manifold.PointCount == 0) return;
        contact.GetWorldManifold(out var normal, out var points);
        var n = normal.ToNumerics();
        // Turned to point from the platform to the other body, whichever fixture the platform is.
        if (!platformIsA) n = -n;
        var up = effector.Up;
        // An arc of 180 gives a half of 90 degrees and a cosine of about 0, so the normal needs
        // some upward part. A side contact has a dot product of 0 and fails thanks to the small
        // margin.
        var half = Math.Clamp(effector.SurfaceArc, 0f, 360f) * 0.5f * AetherMath.DegToRad;
        var onTop = Vector2.Dot(n, up) > MathF.Cos(half) + 1e-4f;
        var platformBody = platformIsA ? contact.FixtureA.Body : contact.FixtureB.Body;
        var otherBody = platformIsA ? contact.FixtureB.Body : contact.FixtureA.Body;
        var at = points[0];
        var rel = (otherBody.GetLinearVelocityFromWorldPoint(at) - platformBody.GetLinearVelocityFromWorldPoint(at)).ToNumerics();
        // arriving from above or resting; rising bodies pass through
        solid = onTop && Vector2.Dot(rel, up) <= 0.05f;
        _oneWay[contact] = solid;
        contact.Enabled = solid;
    }

    /// <summary>
    /// The decision lasts only as long as the touch, so the next one is judged afresh.
    /// </summary>
    private void EndContact(Contact contact) => _oneWay.Remove(contact);

    private static PlatformEffector2D OneWayOf(Collider2D c)
    {
        if (c == null || !c.UsedByEffector) return null;
        // found late too: the effector may be added after the collider
        if (c.Effector == null || c.Effector.IsDestroyed) c.Effector = c.GetComponent<PlatformEffector2D>();
        // An inactive effector gives null, which makes PreSolve leave the contact solid from every
        // side.
        return c.Effector != null && c.Effector.OneWayActive ? c.Effector : null;
    }

    internal void Dispose()
    {
        if (IsDisposed) return;
        // Detach edits both lists, so each loop runs over a copy. Static hosts go with their last
        // collider, which leaves mainly rigidbody hosts for the second loop.
        foreach (var c in _colliders.ToArray()) Detach(c);
        foreach (var h in _hosts.ToArray())
        {
            h.Removed = true;
            if (_aether.BodyList.Contains(h.Body)) _aether.Remove(h.Body);
        }
        _hosts.Clear();
        _staticHosts.Clear();
        _collisions.Clear();
        _overlaps.Clear();
        // Exits queued by the detaching above are discarded here. If the world is disposed from a
        // callback, emptying this list also ends the running dispatch loop.
        _events.Clear();
        _pendingExits.Clear();
        IsDisposed = true;
    }
}
