/*
 * Paints one monster species onto a canvas, layer by layer. Draw looks up the MonsterFrame for the
 * body shape and passes it with the species to the helpers, which place their parts relative to
 * the frame's face, top, sides and bottom. The canvas is the only thing they change, and later
 * calls cover earlier ones, so the call order is the depth order. Parts painted before the body
 * may start inside its outline, because the body then hides their roots. Left and right parts
 * mostly come from one loop where side is -1 or 1 and mirrors the x offsets.
 */
using System.Numerics;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.CreatureParts;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Monsters;

/// <summary>
/// Draws a monster facing the viewer in the 400 x 400 figure square, feet on y = 372, back to front:
/// glow, wings, tail, ears and antennae, feet, body with its pattern, hem details, face, horns and hair, arms, extras.
/// </summary>
public static class MonsterPainter
{
    /// <summary>
    /// MonsterArt.Card uses this line to stand the figure on the bottom of the card's box, so feet
    /// and cards move together if it changes.
    /// </summary>
    public const float Ground = 372;

    public static void Draw(SvgCanvas c, MonsterSpecies s)
    {
        var f = MonsterFrame.For(s.Shape);
        var cx = f.Face.X;
        var shade = ArtPalette.ShadeOf(s.Skin);
        if (s.Has(MonsterPart.Glow)) c.Glow(cx, f.Face.Y + 20, 200, ArtPalette.Tint(s.Accent, 0.3f), 0.7f);
        if (s.Has(MonsterPart.BatWings)) BatWings(c, f, s);
        if (s.Has(MonsterPart.BugWings)) BugWings(c, f);
        if (s.Has(MonsterPart.Tail)) Tail(c, f, s);
        Ears(c, f, s);
        if (s.Has(MonsterPart.Antennae))
            foreach (var side in new[] { -1f, 1f })
            {
                // The bob sits 62 out from the middle and 64 above the body's top, while the stalk
                // starts 30 below the top, where the body will cover it.
                var tip = new Vector2(cx + side * 62, f.Top - 64);
                c.Tube(Path($"M {F(cx + side * 24)} {F(f.Top + 30)} Q {F(cx + side * 30)} {F(f.Top - 40)} {P(tip)}"), shade, 10);
                c.Shaded(Circle(tip.X, tip.Y, 17), s.Accent, band: 0.6f);
            }
        if (s.Has(MonsterPart.Leaves))
            for (var i = 0; i < 9; i++)
            {
                // Nine leaves fan over the upper half, from 200 to 340 degrees in steps of 17.5.
                // With y pointing down, 270 degrees is straight up, which is leaf i = 4.
                var a = (200 + i * 17.5f) * MathF.PI / 180;
                var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var at = new Vector2(cx, 236) + n * 112;
                // The feather runs from 82 to 170 units from the centre. Its inner end disappears
                // under the body, and only the outer part shows as a mane.
                Feather(c, at - n * 30, at + n * 58, 24, i % 2 == 0 ? s.Accent : ArtPalette.Orange);
            }
        if (s.Has(MonsterPart.Legs))
            foreach (var side in new[] { -1f, 1f })
                for (var i = 0; i < 3; i++)
                {
                    // Three legs a side, 34 apart. On a Round body they start at y = 246, 280 and
                    // 314, each 14 inside the arm width so that the body hides the joint.
                    var y = f.ArmsY - 10 + i * 34;
                    var x = cx + side * (f.HalfWidth - 14);
                    c.Tube(Path($"M {F(x)} {F(y)} Q {F(x + side * 40)} {F(y - 10)} {F(x + side * 52)} {F(y + 24)}"), ArtPalette.Ink, 8);
                }
        // Blob, Bell and Cloud bodies end in their own hem and get feet only when the Feet part
        // asks for them; other shapes have feet without it.
        if (s.Has(MonsterPart.Feet) || s.Shape is not (MonsterShape.Blob or MonsterShape.Bell or MonsterShape.Cloud))
            foreach (var side in new[] { -1f, 1f })
            {
                var w = s.Has(MonsterPart.BunnyEars) ? 50f : 40f;
                // The correction widens the stance on both sides: 200 - 56 - 10 = 134 on the left
                // and 200 + 56 + 10 = 266 on the right.
                Foot(c, new Vector2(cx + side * 56 - (side < 0 ? 10 : -10), Ground - 22), w, 22, s.Skin, s.Belly);
            }
        // The body covers the roots of what came before. The pattern has to follow it, or the skin
        // would hide the pattern.
        c.ShadedUnion(s.Skin, f.Body);
        Pattern(c, f, s);
        if (s.Has(MonsterPart.Icicles))
            for (var i = 0; i < 5; i++)
            {
                // Five icicles, 35 apart and centred on the body, alternate long and short. On the
                // Tall body they hang from y = 296 down to 344 and 332 in turn.
                var x = cx - 70 + i * 35;
                var len = i % 2 == 0 ? 34 : 22;
                c.Fill(Path($"M {F(x - 13)} {F(f.Bottom - 64)} L {F(x + 13)} {F(f.Bottom - 64)} L {F(x)} {F(f.Bottom - 64 + len + 14)} Z"), ArtPalette.White);
            }
        if (s.Shape == MonsterShape.Bell)
        {
            // The rim and the ball under it use literals that fit the Bell outline alone, so they
            // do not follow changes to its frame.
            c.Shaded(Rect(62, 326, 276, 30, 15), ArtPalette.ShadeOf(s.Skin));
            c.Shaded(Circle(cx, 366, 22), s.Accent);
        }
        Face(c, f, s);
        Head(c, f, s);
        Arms(c, f, s);
        Extras(c, f, s);
    }

    /// <summary>
    /// Runs before the body is painted, so the ears' lower parts vanish behind the head. The kinds
    /// are tested one by one, and a species with several gets them all. Each ear is the skin shape
    /// with a smaller blush shape on top.
    /// </summary>
    private static void Ears(SvgCanvas c, MonsterFrame f, MonsterSpecies s)
    {
        var cx = f.Face.X;
        var inner = ArtPalette.Blush;
        if (s.Has(MonsterPart.CatEars))
            foreach (var side in new[] { -1f, 1f })
            {
                var b = new Vector2(cx + side * 70, f.Top + 44);
                var ear = Path($"M {P(b + new Vector2(-side * 46, 4))} Q {P(b + new Vector2(side * 6, -70))} {P(b + new Vector2(side * 30, -78))} Q {P(b + new Vector2(side * 46, -20))} {P(b + new Vector2(side * 44, 20))} Z");
                c.Shaded(ear, s.Skin);
                c.Flat(Path($"M {P(b + new Vector2(-side * 16, -4))} Q {P(b + new Vector2(side * 12, -50))} {P(b + new Vector2(side * 26, -54))} Q {P(b + new Vector2(side * 32, -20))} {P(b + new Vector2(side * 30, 8))} Z"), inner, 0.8f);
            }
        if (s.Has(MonsterPart.BunnyEars))
            foreach (var side in new[] { -1f, 1f })
            {
                var b = new Vector2(cx + side * 44, f.Top + 40);
                // The ear and its lining turn by the same angle about the same base point, which
                // keeps the lining inside the ear.
                var ear = Ellipse(b.X, b.Y - 56, 30, 68).Rotated(side * 14, b.X, b.Y);
                c.Shaded(ear, s.Skin);
                c.Flat(Ellipse(b.X, b.Y - 56, 14, 50).Rotated(side * 14, b.X, b.Y), inner, 0.8f);
            }
        if (s.Has(MonsterPart.BigEars))
            foreach (var side in new[] { -1f, 1f })
            {
                // These ears hang from the sides at face height, so they use HalfWidth and Face.Y
                // where the other kinds use Top. On a Round body the centres are at x = 64 and
                // 336, y = 200.
                var at = new Vector2(cx + side * (f.HalfWidth + 4), f.Face.Y - 14);
                c.Shaded(Ellipse(at.X, at.Y, 56, 76).Rotated(side * 20, at.X, at.Y), s.Skin);
                c.Flat(Ellipse(at.X + side * 6, at.Y + 4, 34, 52).Rotated(side * 20, at.X, at.Y), inner, 0.8f);
            }
        if (s.Has(MonsterPart.RoundEars))
            foreach (var side in new[] { -1f, 1f })
            {
                var at = new Vector2(cx + side * 84, f.Top + 22);
                c.Shaded(Circle(at.X, at.Y, 42), s.Skin);
                c.Flat(Circle(at.X, at.Y + 4, 24), inner, 0.8f);
            }
    }

    private static void Pattern(SvgCanvas c, MonsterFrame f, MonsterSpecies s)
    {
        var cx = f.Face.X;
        var accent = s.Accent;
        // Everything in the callback is clipped to Inner, so marks may run past the body's edge.
        // The lit flag tells whether the bright or the shaded colour is wanted; a new pattern has
        // to pass its colours through L to follow the body's shading.
        c.Pattern(f.Inner, (g, lit) =>
        {
            string L(string colour) => lit ? colour : ArtPalette.ShadeOf(colour);
            // Painted first, so stripes, spots and scales lie over the belly. On a Round body it
            // is centred at y = 298 and reaches down to 372, past Bottom, where the clip trims it.
            if (s.Has(MonsterPart.Belly)) g.Flat(Ellipse(cx, f.Bottom - 58, f.HalfWidth * 0.62f, 74), L(s.Belly));
            if (s.Has(MonsterPart.Stripes))
                for (var i = 0; i < 3; i++)
                {
                    var y = f.Face.Y + 88 + i * 48;
                    // Each band runs from x = 40 to 360, wider than needed, and the clip gives it
                    // the body's edge. Both edges sag toward the middle, which makes the body look
                    // round.
                    g.Flat(Path($"M 40 {F(y)} Q {F(cx)} {F(y + 22)} 360 {F(y)} L 360 {F(y + 22)} Q {F(cx)} {F(y + 44)} 40 {F(y + 22)} Z"), L(accent));
                }
            if (s.Has(MonsterPart.Spots))
                foreach (var (dx, dy, r) in new[] { (-0.7f, -0.25f, 20f), (0.72f, -0.1f, 16f), (-0.5f, 0.55f, 14f), (0.55f, 0.6f, 22f), (0.05f, -0.78f, 14f), (-0.15f, 0.9f, 12f) })
                    g.Flat(Circle(cx + dx * f.HalfWidth, f.Face.Y + 40 + dy * 100, r), L(accent));
            if (s.Has(MonsterPart.Scales))
                for (var row = 0; row < 4; row++)
                for (var i = -3; i <= 3; i++)
                {
                    // Odd rows shift by 22, half the 44 step, so that scales sit between those of
                    // the row above.
                    var x = cx + i * 44 + (row % 2) * 22;
                    var y = f.Face.Y + 84 + row * 34;
                    g.Flat(Path($"M {F(x - 22)} {F(y)} Q {F(x)} {F(y + 40)} {F(x + 22)} {F(y)} Z"), L(accent));
                }
            if (s.Has(MonsterPart.Snowflakes))
                foreach (var (dx, dy) in new[] { (-0.62f, 0.45f), (0.6f, 0.3f), (0.05f, 1.05f) })
                    Snowflake(g, cx + dx * f.HalfWidth, f.Face.Y + 40 + dy * 100, 18, L(ArtPalette.White));
        });
    }

    private static void Face(SvgCanvas c, MonsterFrame f, MonsterSpecies s)
    {
        var (x, y) = (f.Face.X, f.Face.Y);
        var e = s.EyeSize;
        // Wide keeps a fixed gap so the eyes stay on its two bumps, whatever EyeSize is. Elsewhere
        // the gap grows with the eyes, for example 48 * 1.15, about 55.
        var gap = s.Shape == MonsterShape.Wide ? 62 : 48 * e;
        // One big eye pushes the mouth lower, 64 instead of 52. Eye size moves it only above about
        // 1.11: 1.15 gives 52 * 1.035, about 54. Wide adds 60 to bring the mouth from the bumps
        // down onto the body, at 176 + 52 + 60 = 288.
        var mouthY = y + (s.Eyes == 1 ? 64 : 52) * MathF.Max(1, e * 0.9f) + (s.Shape == MonsterShape.Wide ? 60 : 0);
        Blush(c, x - gap - 30, mouthY - 12, 1.1f);
        Blush(c, x + gap + 30, mouthY - 12, 1.1f);
        if (s.Has(MonsterPart.Freckles))
            foreach (var side in new[] { -1f, 1f })
                for (var i = 0; i < 3; i++)
                    c.Flat(Circle(x + side * (gap + 22 + i * 9), mouthY - 20 + (i % 2) * 9, 3.5f), ArtPalette.ShadeOf(s.Skin));
        switch (s.Mouth)
        {
            case MonsterMouth.Open:
                OpenMouth(c, x, mouthY - 6, 68, 42);
                break;
            case MonsterMouth.Oh:
                c.Fill(Ellipse(x, mouthY + 6, 14, 17), ArtPalette.Mouth);
                break;
            case MonsterMouth.Grin:
            {
                var grin = Path($"M {F(x - 56)} {F(mouthY - 8)} Q {F(x)} {F(mouthY + 8)} {F(x + 56)} {F(mouthY - 8)} Q {F(x + 48)} {F(mouthY + 44)} {F(x)} {F(mouthY + 44)} Q {F(x - 48)} {F(mouthY + 44)} {F(x - 56)} {F(mouthY - 8)} Z");
                c.Fill(grin, ArtPalette.Mouth);
                c.Clip(grin, g =>
                {
                    g.Flat(Ellipse(x, mouthY + 44, 26, 14), ArtPalette.Tongue);
                    // Four teeth of width 22 run from x - 44 to x + 44, centred on the mouth. The
                    // clip cuts them to the grin's shape.
                    for (var i = -2; i <= 1; i++) g.Fill(Rect(x + i * 22, mouthY - 14, 22, 22, 5), ArtPalette.White);
                });
                // Drawn again after the clipped teeth and tongue, which would otherwise cover the
                // inner half of the line.
                c.OutlineOf(grin);
                break;
            }
            case MonsterMouth.Fangs:
                // The fangs come before the smile so that its line runs over them.
                foreach (var side in new[] { -1f, 1f })
                    c.Fill(Path($"M {F(x + side * 26)} {F(mouthY + 6)} L {F(x + side * 12)} {F(mouthY + 10)} L {F(x + side * 20)} {F(mouthY + 28)} Z"), ArtPalette.White);
                Smile(c, new Vector2(x - 38, mouthY), new Vector2(x + 38, mouthY), 18, 7);
                break;
            default:
                Smile(c, new Vector2(x - 34, mouthY), new Vector2(x + 34, mouthY), 22, 7);
                break;
        }
        if (s.Has(MonsterPart.Whiskers))
            foreach (var side in new[] { -1f, 1f })
                for (var i = -1; i <= 1; i++)
                    c.Stroke(Path($"M {F(x + side * 54)} {F(mouthY - 10 + i * 10)} L {F(x + side * 104)} {F(mouthY - 14 + i * 18)}"), ArtPalette.Ink, 4);
        if (s.Sleepy)
        {
            ClosedEye(c, x - gap, y + 6, e * 1.1f);
            ClosedEye(c, x + gap, y + 6, e * 1.1f);
            // Sleepy wins over Eyes: two closed eyes are drawn and the count below is not read.
            return;
        }
        switch (s.Eyes)
        {
            case 1:
                Eye(c, x, y, 1.7f * e);
                break;
            case 3:
                Eye(c, x, y - 26 * e, 0.95f * e);
                Eye(c, x - 64 * e, y + 8, 0.8f * e);
                Eye(c, x + 64 * e, y + 8, 0.8f * e);
                break;
            // Any count other than 1 or 3 gives two eyes.
            default:
                Eye(c, x - gap, y, e);
                Eye(c, x + gap, y, e);
                break;
        }
    }

    /// <summary>
    /// Runs after the body and face, so horns, tuft, pompom and bow stand in front of the head.
    /// Their bases lie below Top, inside the outline, so they look attached to it.
    /// </summary>
    private static void Head(SvgCanvas c, MonsterFrame f, MonsterSpecies s)
    {
        var cx = f.Face.X;
        var horn = s.Accent;
        if (s.Has(MonsterPart.Horns))
            foreach (var side in new[] { -1f, 1f })
                Horn(c, new Vector2(cx + side * 58, f.Top + 22), new Vector2(side * 0.5f, -1), 58, 34, horn, -side * 0.3f);
        if (s.Has(MonsterPart.CurlyHorns))
            foreach (var side in new[] { -1f, 1f })
            {
                var b = new Vector2(cx + side * 72, f.Top + 28);
                // The S command continues the curve smoothly from the first bend, which curls the
                // horn's end back in on itself.
                c.Tube(Path($"M {P(b)} C {P(b + new Vector2(side * 20, -50))} {P(b + new Vector2(side * 80, -40))} {P(b + new Vector2(side * 70, 0))} S {P(b + new Vector2(side * 30, 10))} {P(b + new Vector2(side * 44, -14))}"), horn, 20);
            }
        if (s.Has(MonsterPart.Unicorn))
            Horn(c, new Vector2(cx, f.Top + 16), new Vector2(0, -1), 74, 34, horn, 0);
        if (s.Has(MonsterPart.HairTuft))
        {
            var t = new Vector2(cx, f.Top + 12);
            c.Shaded(Path($"M {P(t + new Vector2(-60, 14))} C {P(t + new Vector2(-70, -60))} {P(t + new Vector2(30, -90))} {P(t + new Vector2(56, -44))} C {P(t + new Vector2(20, -54))} {P(t + new Vector2(0, -30))} {P(t + new Vector2(30, -16))} C {P(t + new Vector2(50, -10))} {P(t + new Vector2(60, 6))} {P(t + new Vector2(58, 16))} Q {P(t)} {P(t + new Vector2(0, 30))} {P(t + new Vector2(-60, 14))} Z"), horn);
        }
        if (s.Has(MonsterPart.Pompom))
        {
            var tip = new Vector2(cx + 22, f.Top - 70);
            c.Tube(Path($"M {F(cx)} {F(f.Top + 20)} Q {F(cx - 10)} {F(f.Top - 30)} {P(tip)}"), ArtPalette.ShadeOf(s.Skin), 10);
            var ball = new List<Shape> { Circle(tip.X, tip.Y, 28) };
            for (var i = 0; i < 10; i++)
            {
                // Ten small circles, 36 degrees apart, ring the ball. Painting them as one union
                // gives a single bumpy outline instead of lines inside the ball.
                var a = i * MathF.PI / 5;
                ball.Add(Circle(tip.X + MathF.Cos(a) * 28, tip.Y + MathF.Sin(a) * 28, 9));
            }
            c.ShadedUnion(s.Accent, ball.ToArray());
        }
        if (s.Has(MonsterPart.Bow))
            Bow(c, cx, f.Top + 6, s.Accent);
    }

    private static void Bow(SvgCanvas c, float x, float y, string colour)
    {
        c.Shaded(Path($"M {F(x)} {F(y)} L {F(x - 44)} {F(y - 26)} Q {F(x - 54)} {F(y)} {F(x - 44)} {F(y + 26)} Z"), colour);
        c.Shaded(Path($"M {F(x)} {F(y)} L {F(x + 44)} {F(y - 26)} Q {F(x + 54)} {F(y)} {F(x + 44)} {F(y + 26)} Z"), colour);
        // The knot is painted last to cover the point where the two loops meet.
        c.Fill(Rect(x - 12, y - 13, 24, 26, 9), colour);
    }

    private static void Arms(SvgCanvas c, MonsterFrame f, MonsterSpecies s)
    {
        var cx = f.Face.X;
        var y = f.ArmsY;
        // Each side gets one kind of arm at most: BigArms first, then Paws, then Arms. The
        // shoulder lies 18 inside the body's arm width so that the limb overlaps the body, in
        // front of it.
        foreach (var side in new[] { -1f, 1f })
        {
            var shoulder = new Vector2(cx + side * (f.HalfWidth - 18), y);
            if (s.Has(MonsterPart.BigArms))
            {
                // flexing: the upper arm out, the forearm up, a round fist
                var elbow = shoulder + new Vector2(side * 48, 10);
                // On the Square body the right shoulder is at (304, 262), the elbow at (352, 272)
                // and the fist at (356, 198), 74 above the elbow.
                var fist = elbow + new Vector2(side * 4, -74);
                c.Tube(Path($"M {P(shoulder)} Q {P(shoulder + new Vector2(side * 40, 34))} {P(elbow)} L {P(fist)}"), s.Skin, 40);
                c.Shaded(Ellipse(elbow.X - side * 22, elbow.Y - 12, 26, 20), s.Skin, band: 0.5f);
                c.Shaded(Circle(fist.X, fist.Y, 27), s.Skin);
            }
            else if (s.Has(MonsterPart.Paws))
            {
                var paw = shoulder + new Vector2(side * 28, 46);
                c.Tube(Path($"M {P(shoulder)} L {P(paw)}"), s.Skin, 34);
                c.Shaded(Circle(paw.X, paw.Y, 38), s.Skin);
                c.Flat(Ellipse(paw.X, paw.Y + 8, 16, 13), ArtPalette.Blush);
                // The outer two toe pads sit 5 lower than the middle one, which forms an arc over
                // the palm.
                for (var i = -1; i <= 1; i++) c.Flat(Circle(paw.X + i * 16, paw.Y - 16 + MathF.Abs(i) * 5, 7), ArtPalette.Blush);
            }
            else if (s.Has(MonsterPart.Arms))
            {
                // The poses differ on purpose of the sign test: the left hand rises by 40 and the
                // right one drops by 26, like a wave.
                var hand = shoulder + new Vector2(side * 44, side < 0 ? -40 : 26);
                c.Tube(Path($"M {P(shoulder)} Q {P(shoulder + new Vector2(side * 30, 0))} {P(hand)}"), s.Skin, 26);
                c.Fill(Circle(hand.X, hand.Y, 17), s.Skin);
            }
        }
    }

    /// <summary>
    /// These positions are fixed in the 400 x 400 square and ignore the frame, so they do not adapt
    /// to a body's size.
    /// </summary>
    private static void Extras(SvgCanvas c, MonsterFrame f, MonsterSpecies s)
    {
        if (s.Has(MonsterPart.Bolt))
            c.Shaded(Polygon((322, 300), (350, 300), (336, 334), (362, 334), (316, 392), (328, 346), (304, 346)).Moved(0, -40), ArtPalette.Gold, band: 0.5f);
        if (s.Has(MonsterPart.Bubbles))
            foreach (var (x, y, r) in new[] { (50f, 120f, 16f), (76f, 74f, 10f), (348f, 140f, 13f), (330f, 92f, 8f) })
            {
                c.Fill(Circle(x, y, r), ArtPalette.Glass, opacity: 0.8f);
                c.Flat(Circle(x - r * 0.35f, y - r * 0.35f, r * 0.3f), ArtPalette.White);
            }
        // The same part also puts flakes on the body in Pattern; these two float beside it and ask
        // for an outline.
        if (s.Has(MonsterPart.Snowflakes))
        {
            Snowflake(c, 52, 96, 16, ArtPalette.White, outline: true);
            Snowflake(c, 352, 130, 12, ArtPalette.White, outline: true);
        }
    }

    private static void BatWings(SvgCanvas c, MonsterFrame f, MonsterSpecies s)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The root lies 30 inside the arm width, hidden by the body painted later. The edge
            // points are measured back from the tip, and the last one, 120 in and 150 down, ends
            // 46 below the root, so the closing line falls behind the body.
            var root = new Vector2(f.Face.X + side * (f.HalfWidth - 30), f.Face.Y + 10);
            var tip = root + new Vector2(side * 128, -104);
            var d = $"M {P(root)} L {P(tip)} Q {P(tip + new Vector2(-side * 10, 60))} {P(tip + new Vector2(-side * 4, 120))} " +
                    $"Q {P(tip + new Vector2(-side * 36, 100))} {P(tip + new Vector2(-side * 60, 130))} Q {P(tip + new Vector2(-side * 90, 110))} {P(tip + new Vector2(-side * 120, 150))} Z";
            c.Shaded(Path(d), s.Accent);
            c.Stroke(Path($"M {P(root)} L {P(tip + new Vector2(-side * 60, 130))}"), ArtPalette.ShadeOf(s.Accent), 5);
        }
    }

    private static void BugWings(SvgCanvas c, MonsterFrame f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var root = new Vector2(f.Face.X + side * 60, f.Face.Y - 20);
            // Each wing turns about its own centre, with the angle's sign flipped by side to
            // mirror it. The white highlight follows last, on top of the upper wing.
            c.Fill(Ellipse(root.X + side * 72, root.Y - 62, 72, 46).Rotated(side * -28, root.X + side * 72, root.Y - 62), ArtPalette.Glass, opacity: 0.9f);
            c.Fill(Ellipse(root.X + side * 66, root.Y + 16, 52, 32).Rotated(side * 18, root.X + side * 66, root.Y + 16), ArtPalette.Glass, opacity: 0.9f);
            c.Flat(Ellipse(root.X + side * 60, root.Y - 76, 24, 10).Rotated(side * -28, root.X + side * 60, root.Y - 76), ArtPalette.White, 0.8f);
        }
    }

    private static void Tail(SvgCanvas c, MonsterFrame f, MonsterSpecies s)
    {
        // A single tail on the right, starting inside the body. On the Pear body the root is at
        // about (273, 326) and the ball at (343, 176), the same offset of 70 and -150 that ends
        // the curve.
        var b = new Vector2(f.Face.X + f.HalfWidth * 0.6f, f.Bottom - 30);
        c.Tube(Path($"M {P(b)} C {P(b + new Vector2(80, 20))} {P(b + new Vector2(120, -40))} {P(b + new Vector2(100, -100))} S {P(b + new Vector2(50, -130))} {P(b + new Vector2(70, -150))}"), s.Skin, 22);
        c.Shaded(Circle(b.X + 70, b.Y - 150, 18), s.Accent);
    }

    private static void Snowflake(SvgCanvas c, float x, float y, float r, string colour, bool outline = false)
    {
        var d = "";
        for (var i = 0; i < 3; i++)
        {
            // Three full diameters, 60 degrees apart, make the six arms. All go into one path, and
            // outline chooses between Tube and a plain stroke.
            var a = i * MathF.PI / 3;
            var v = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            d += $"M {F(x - v.X)} {F(y - v.Y)} L {F(x + v.X)} {F(y + v.Y)} ";
        }
        if (outline) c.Tube(Path(d), colour, r * 0.3f);
        else c.Stroke(Path(d), colour, r * 0.35f);
    }
}
