/*
 * Turns a species into a picture in two stages: a subclass lays out a DinoPlan in its own units,
 * then the shared code here measures that plan, scales it into a box and paints it layer by layer.
 * DrawIn runs Plan, Fit and Paint in that order, and Paint calls the virtual hooks between the
 * common layers so that a family can add its own parts. FeetIn repeats Plan and Fit without
 * painting, which lets a card place its ground where the feet will land. No state is kept between
 * calls; species and plan are passed along as arguments.
 */
using System.Numerics;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.CreatureParts;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Dinosaurs;

/// <summary>
/// A body plan shared by related dinosaurs. <see cref="Draw"/> fits the plan to the figure square and paints,
/// back to front: Behind (sails, plates), far limbs, tail + body + neck as one shape with its pattern,
/// OnBody, near legs, BehindHead (frills, crests), head and face, OnHead (horns), near arms, Front.
/// </summary>
public abstract class DinoFamily
{
    /// <summary>The figure square's ground line and side margins.</summary>
    public const float Ground = 372;
    /// <summary>
    /// With Ground these leave a box 356 wide and 346 high, centred across the 400 square.
    /// </summary>
    private const float Left = 22, Right = 378, Top = 26;

    /// <summary>
    /// Lay the plan out facing right with y growing downwards and the ground at y = 0, so body
    /// parts have negative y. FeetIn and DrawIn each call this, so equal input must give an equal
    /// plan or the card's ground and the feet drift apart.
    /// </summary>
    public abstract DinoPlan Plan(DinoSpecies s);

    /// <summary>
    /// The hooks draw in plan units, inside the placement made by DrawIn. A part that sticks out
    /// beyond body, head, tail, neck and feet is measured only if Plan adds its outermost points to
    /// Reach.
    /// </summary>
    protected virtual void Behind(SvgCanvas c, DinoSpecies s, DinoPlan p) { }
    protected virtual void OnBody(SvgCanvas c, DinoSpecies s, DinoPlan p) { }
    protected virtual void BehindHead(SvgCanvas c, DinoSpecies s, DinoPlan p) { }
    protected virtual void OnHead(SvgCanvas c, DinoSpecies s, DinoPlan p) { }
    protected virtual void Front(SvgCanvas c, DinoSpecies s, DinoPlan p) { }

    /// <summary>Paint the species in the 400 x 400 figure square, feet on <see cref="Ground"/>.</summary>
    public void Draw(SvgCanvas c, DinoSpecies s) => DrawIn(c, s, Left, Top, Right, Ground, centre: false);

    /// <summary>Paint the species as large as fits the box: centred in it when <paramref name="centre"/>, else standing on its bottom.</summary>
    public void DrawIn(SvgCanvas c, DinoSpecies s, float left, float top, float right, float bottom, bool centre)
    {
        var p = Plan(s);
        var (x, y, scale, _) = Fit(p, left, top, right, bottom, centre);
        c.Place(x, y, scale, g => Paint(g, s, p));
    }

    /// <summary>The y of the feet when drawn by <see cref="DrawIn"/> with the same box.</summary>
    public float FeetIn(DinoSpecies s, float left, float top, float right, float bottom, bool centre) =>
        Fit(Plan(s), left, top, right, bottom, centre).Feet;

    /// <summary>
    /// Takes the smaller of the two ratios so that the whole plan fits without distortion. Bounds
    /// from (-200, -300) to (200, 0) in the figure box give min(356 / 400, 346 / 300) = 0.89 and x
    /// = 200. Standing, y is 372; centred, it is 199 + 150 * 0.89 = 332.5. Feet is the lowest bound
    /// after scaling. The plan must have some width and height, as both are divisors.
    /// </summary>
    private static (float X, float Y, float Scale, float Feet) Fit(DinoPlan p, float left, float top, float right, float bottom, bool centre)
    {
        var (min, max) = Bounds(p);
        var scale = MathF.Min((right - left) / (max.X - min.X), (bottom - top) / (max.Y - min.Y));
        var x = (left + right) / 2 - (min.X + max.X) / 2 * scale;
        var y = centre ? (top + bottom) / 2 - (min.Y + max.Y) / 2 * scale : bottom - max.Y * scale;
        return (x, y, scale, y + max.Y * scale);
    }

    /// <summary>A straight, sturdy leg from the body down to the ground (y = 0), slightly bowed.</summary>
    protected static DinoLimb Pillar(Vector2 from, float footX, float width, Vector2 foot, bool far) => new()
    {
        From = from,
        Joint = new Vector2((from.X + footX) / 2 + width * 0.15f, from.Y * 0.45f),
        To = new Vector2(footX, -foot.Y),
        Width = width,
        Foot = foot,
        Far = far,
    };

    /// <summary>
    /// A limb with a zero Foot counts as a hand. Near hands are held back until after OnHead so
    /// that an arm passes in front of the head, while near legs go beneath it.
    /// </summary>
    private void Paint(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        Behind(c, s, p);
        var far = ArtPalette.ShadeOf(s.Skin);
        foreach (var limb in p.Limbs.Where(l => l.Far)) Limb(c, limb, far, s);
        c.ShadedUnion(s.Skin, p.TailShape, p.BodyShape, p.NeckShape);
        Markings(c, s, p);
        OnBody(c, s, p);
        foreach (var limb in p.Limbs.Where(l => !l.Far && l.Foot != Vector2.Zero)) Limb(c, limb, s.Skin, s);
        BehindHead(c, s, p);
        c.ShadedUnion(s.Skin, p.HeadShape, p.SnoutShape);
        Face(c, s, p);
        OnHead(c, s, p);
        foreach (var limb in p.Limbs.Where(l => !l.Far && l.Foot == Vector2.Zero)) Limb(c, limb, s.Skin, s);
        Front(c, s, p);
    }

    private static void Limb(SvgCanvas c, DinoLimb l, string colour, DinoSpecies s)
    {
        // The class name is needed: a bare Limb would find this method first and not the one in
        // CreatureParts.
        CreatureParts.Limb(c, l.From, l.Joint, l.To, l.Width, colour);
        if (l.Foot != Vector2.Zero)
        {
            // The foot sits a quarter of its half length ahead of the ankle, 7.5 units for a
            // Foot.X of 30. Bounds repeats this shift, so change both together.
            Foot(c, l.To + new Vector2(l.Foot.X * 0.25f, 0), l.Foot.X, l.Foot.Y, colour, s.Belly);
            return;
        }
        // To must differ from Joint, since normalising a zero vector gives NaN coordinates.
        var dir = Vector2.Normalize(l.To - l.Joint);
        // One claw on each side of the hand's direction, a quarter of the limb's width off centre:
        // 4.5 units for a width of 18. The hand's circle is painted afterwards and covers their
        // roots.
        if (l.Claw > 0)
            for (var i = -1; i <= 1; i += 2)
            {
                var side = new Vector2(-dir.Y, dir.X) * i * l.Width * 0.25f;
                Horn(c, l.To + side, dir + new Vector2(0.3f, 0.4f), l.Claw, MathF.Max(l.Width * 0.35f, l.Claw * 0.32f), ArtPalette.Paper, 0.25f);
            }
        c.Fill(Circle(l.To.X, l.To.Y, l.Width * 0.62f), colour);
    }

    protected virtual void Face(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        Blush(c, p.Cheek.X, p.Cheek.Y, p.EyeSize * 0.8f);
        Nostril(c, p.Nostril.X, p.Nostril.Y, p.EyeSize);
        Smile(c, p.MouthFrom, p.MouthTo, 10 * p.EyeSize, 6);
        Eye(c, p.Eye.X, p.Eye.Y, p.EyeSize);
    }

    /// <summary>The belly and the species' pattern on the body, tail and neck, darker on the shading band.</summary>
    private static void Markings(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        // Half the outline's width; the marked areas shrink by it on each side so that marks stay
        // off the outline.
        var o = c.Outline / 2;
        var b = p.Body;
        var r = p.BodyRadius;
        var inner = Ellipse(b.X, b.Y, r.X - o, r.Y - o).Rotated(p.BodyTilt, b.X, b.Y);
        var marks = s.MarksColour;
        var belly = Ellipse(b.X + r.X * 0.12f, b.Y + r.Y * 0.72f, r.X * 0.78f, r.Y * 0.5f).Rotated(p.BodyTilt, b.X, b.Y);
        c.Pattern(inner, (g, lit) =>
        {
            g.Flat(belly, lit ? s.Belly : ArtPalette.ShadeOf(s.Belly));
            var m = lit ? marks : ArtPalette.ShadeOf(marks);
            // BodyMarks works along the body's untilted axes, and this group turns its marks with
            // the body.
            g.Group($"rotate({F(p.BodyTilt)} {F(b.X)} {F(b.Y)})", 1f, q => BodyMarks(q, s.Pattern, b, r, m));
        });
        // The belly is already painted by now, so a plain species still gets one. The marks below
        // go on the tail; the neck gets none.
        if (s.Pattern == DinoPattern.None) return;
        // The floor of 1 keeps a tip thinner than the outline from getting a zero or negative
        // width.
        var tail = Taper(p.Tail, p.TailWidth - 2 * o, MathF.Max(1, p.TailTip - 2 * o));
        c.Pattern(tail, (g, lit) =>
        {
            var m = lit ? marks : ArtPalette.ShadeOf(marks);
            for (var i = 0; i < 3; i++)
            {
                // Marks sit at 0.3, 0.5 and 0.7 of the tail, sized by 0.79, 0.65 and 0.51 of its
                // root width. OnTail gives the upper edge, so round marks move inwards by 0.3 w.
                // For stripes, adding 90 degrees lays the long axis along the normal: straight up
                // is -90, which gives no turn.
                var (at, n) = p.OnTail(0.3f + i * 0.2f);
                var w = p.TailWidth * (1 - (0.3f + i * 0.2f) * 0.7f);
                if (s.Pattern == DinoPattern.Stripes)
                    g.Flat(Ellipse(at.X, at.Y, w * 0.22f, w * 0.55f).Rotated(MathF.Atan2(n.Y, n.X) * 180 / MathF.PI + 90, at.X, at.Y), m);
                else
                    g.Flat(Circle(at.X - n.X * w * 0.3f, at.Y - n.Y * w * 0.3f, w * (s.Pattern == DinoPattern.Dots ? 0.12f : 0.2f)), m);
            }
        });
    }

    /// <summary>
    /// Offsets are fractions of the body radii, with negative y towards the back, so marks follow
    /// the body's size. Several overshoot the body and rely on the caller's pattern area to trim
    /// them.
    /// </summary>
    private static void BodyMarks(SvgCanvas g, DinoPattern pattern, Vector2 b, Vector2 r, string m)
    {
        switch (pattern)
        {
            case DinoPattern.Spots:
                foreach (var (dx, dy, k) in new[] { (-0.55f, -0.35f, 0.2f), (-0.1f, -0.6f, 0.16f), (0.35f, -0.35f, 0.18f), (-0.2f, -0.05f, 0.13f), (0.2f, 0.05f, 0.1f), (-0.65f, 0.1f, 0.11f) })
                    g.Flat(Ellipse(b.X + dx * r.X, b.Y + dy * r.Y, k * r.X, k * r.X * 0.85f), m);
                break;
            case DinoPattern.Stripes:
                for (var i = 0; i < 5; i++)
                {
                    // Stripe centres run from -0.72 to 0.64 of the half length; each starts above
                    // the back and ends in a point just below the middle.
                    var x = b.X + (-0.72f + i * 0.34f) * r.X;
                    g.Flat(Path($"M {F(x - r.X * 0.09f)} {F(b.Y - r.Y * 1.1f)} Q {F(x - r.X * 0.02f)} {F(b.Y - r.Y * 0.4f)} {F(x + r.X * 0.05f)} {F(b.Y + r.Y * 0.05f)} Q {F(x + r.X * 0.1f)} {F(b.Y - r.Y * 0.45f)} {F(x + r.X * 0.1f)} {F(b.Y - r.Y * 1.1f)} Z"), m);
                }
                break;
            case DinoPattern.Dots:
                // Six bumps, then five in a lower row shifted by about half a step.
                for (var row = 0; row < 2; row++)
                for (var i = 0; i < 6 - row; i++)
                    g.Flat(Circle(b.X + (-0.62f + i * 0.25f + row * 0.12f) * r.X, b.Y - (0.62f - row * 0.32f) * r.Y, r.X * 0.06f), m);
                break;
            case DinoPattern.Saddle:
                g.Flat(Ellipse(b.X - r.X * 0.05f, b.Y - r.Y * 0.95f, r.X * 0.8f, r.Y * 0.55f), m);
                break;
        }
    }

    /// <summary>
    /// Collects sample points from each part and takes their extremes. New parts of a plan must be
    /// added here or the fit may let them leave the box.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(DinoPlan p)
    {
        var pts = new List<Vector2>();
        void Ell(Vector2 c, Vector2 r, float tilt, Vector2 pivot)
        {
            var turn = Matrix3x2.CreateRotation(tilt * MathF.PI / 180f, pivot);
            for (var i = 0; i < 24; i++)
            {
                var a = i * MathF.PI / 12;
                pts.Add(Vector2.Transform(c + new Vector2(r.X * MathF.Cos(a), r.Y * MathF.Sin(a)), turn));
            }
        }
        void Tube(Curve k, float w0, float w1)
        {
            for (var i = 0; i <= 12; i++)
            {
                var t = i / 12f;
                var w = (w0 + (w1 - w0) * t) / 2;
                pts.Add(k.At(t) + k.Normal(t) * w);
                pts.Add(k.At(t) - k.Normal(t) * w);
            }
        }
        Ell(p.Body, p.BodyRadius, p.BodyTilt, p.Body);
        Ell(p.Head, p.HeadRadius, p.HeadTilt, p.Head);
        // The snout turns about the head's centre, not its own, to match SnoutShape.
        Ell(p.Snout, p.SnoutRadius, p.HeadTilt, p.Head);
        Tube(p.Tail, p.TailWidth, p.TailTip);
        Tube(p.Neck, p.NeckWidth, p.NeckTop);
        foreach (var l in p.Limbs)
        {
            // Only the end of a limb is measured, not From or Joint. The tube's half width counts
            // too: a leg 40 wide ending at y = -17 reaches 3, below its own sole at 0.
            pts.Add(l.To + new Vector2(l.Width / 2, l.Width / 2));
            pts.Add(l.To - new Vector2(l.Width / 2, 0));
            if (l.Foot != Vector2.Zero)
            {
                var f = l.To + new Vector2(l.Foot.X * 0.25f, 0);
                pts.Add(f + l.Foot);
                pts.Add(f - l.Foot);
            }
        }
        pts.AddRange(p.Reach);
        var min = new Vector2(pts.Min(q => q.X), pts.Min(q => q.Y));
        var max = new Vector2(pts.Max(q => q.X), pts.Max(q => q.Y));
        return (min, max);
    }
}
