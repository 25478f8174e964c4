/*
 * Adds the head, hand and tail extras of an ornithopod to a dinosaur model that is being built.
 * AddFeatures tests each feature flag on its own, so extras combine freely, and it keeps no state:
 * all placement comes from the builder's plan, its head and snout ellipsoids and its unit
 * conversions. Head parts scale with the species' head factor, thumb spike and quills with its
 * overall size.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Resources.Art.Dinosaurs;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino.Models;

/// <summary>The ornithopods' extras in 3D: tube crest, dome, brow crest, duck bill, parrot beak, cheek horns, thumb spike, tail quills and the nest.</summary>
public sealed class OrnithopodModel : DinoPlanModel
{
    public override void AddFeatures(DinoModelBuilder b)
    {
        var s = b.Species;
        var p = b.Plan;
        var h = s.Head;
        // The cast throws if the species belongs to another family type, even when it has none of
        // the features below.
        var upright = ((OrnithopodFamily)s.Family).Upright;
        if (s.Has(DinoFeature.TubeCrest))
        {
            var from = p.Head + new Vector2(10, -p.HeadRadius.Y * 0.6f);
            var crest = new Curve(from, from + new Vector2(-40, -40) * h, from + new Vector2(-90, -60) * h, from + new Vector2(-135, -50) * h);
            var points = new List<Vector3>();
            var radii = new List<float>();
            for (var i = 0; i <= 6; i++)
            {
                points.Add(b.At(crest.At(i / 6f)));
                // The thickness shrinks from 34 to 24 along the crest and is halved because the
                // tube takes radii: 17 at the head, 12 at the end, times the head factor.
                radii.Add(b.Len((34 - 10 * i / 6f) * h) / 2);
            }
            Tube(b.Pose, "Crest", b.Key("Crest"), b.Accent, points, radii);
        }
        if (s.Has(DinoFeature.Dome))
        {
            var top = p.Head + new Vector2(-6, -p.HeadRadius.Y * 0.8f);
            b.Blob("Dome", Primitives.Sphere(), b.Accent, b.At(top), new Vector3(b.Len(108 * h), b.Len(88 * h), b.Head.Radii.Z * 1.9f), Quaternion.Identity, Ink);
            for (var i = 0; i < 6; i++)
            {
                // Six angles from 200 down to -20 degrees follow a flattened arc over the dome.
                // Each is placed on both sides of the head, making twelve knobs.
                var a = (200 - i * 44) * MathF.PI / 180;
                var at = top + new Vector2(MathF.Cos(a) * 54 * h, -MathF.Sin(a) * 30 * h + 18 * h);
                foreach (var side in new[] { -1f, 1f })
                    b.Blob("Knob" + i + side, TinySphere, b.Marks, b.At(at) + new Vector3(0, 0, side * b.Head.Radii.Z * 0.8f), new Vector3(b.Len(22 * h)), Quaternion.Identity);
            }
        }
        if (s.Has(DinoFeature.BrowCrest))
            b.Spike("BrowCrest", p.Head + new Vector2(14, -p.HeadRadius.Y * 0.85f), new Vector2(0.2f, -1), 30 * h, b.Accent, 0.6f);
        var sn = b.Snout;
        var khaki = Hex(ArtPalette.Khaki);
        if (s.Has(DinoFeature.DuckBill))
            b.Blob("Bill", Primitives.Sphere(), khaki, sn.Inside(new Vector3(0.5f, -0.05f, 0)), sn.Scale * new Vector3(0.62f, 1.05f, 1.2f), Quaternion.Identity);
        if (s.Has(DinoFeature.ParrotBeak))
        {
            var tip = sn.Surface(new Vector3(0.8f, 0.3f, 0)).At;
            b.Blob("Beak", SmallSphere, khaki, tip, new Vector3(b.Len(40 * h), b.Len(46 * h), sn.Radii.Z * 1.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.4f));
        }
        if (s.Has(DinoFeature.CheekHorns))
            foreach (var side in new[] { -1f, 1f })
                b.Horn("CheekHorn" + side, b.Head.Surface(new Vector3(0.3f, -0.45f, side * 0.8f)).At, new Vector3(0.5f, -1f, side * 0.7f), 22 * h, 18 * h, Hex(ArtPalette.Paper));
        if (s.Has(DinoFeature.ThumbSpike))
        {
            // Needs a plan with at least four limbs. An upright animal carries the spike at the
            // limb's end; otherwise it is raised by the foot's height plus 8 and moved 10 forward.
            var hand = p.Limbs[3];
            var at = b.At(upright ? hand.To : hand.To + new Vector2(10, -hand.Foot.Y - 8)) + new Vector3(0, 0, -b.LimbSpread - b.Len(hand.Width * 0.3f));
            b.Horn("ThumbSpike", at, new Vector3(0.4f, 1f, -0.2f), 30 * s.Size, 16 * s.Size, Hex(ArtPalette.Paper));
        }
        if (s.Has(DinoFeature.TailQuills))
            for (var i = 0; i < 5; i++)
            {
                // Quills sit at 0.15, 0.3, 0.45, 0.6 and 0.75 along the tail. Adding -0.35 to the
                // normal's x leans them toward -x.
                var (at, n) = p.OnTail(0.15f + i * 0.15f);
                var root = b.At(at);
                var dir = DinoModelBuilder.Dir(n + new Vector2(-0.35f, 0));
                b.Horn("Quill" + i, root, dir, 56 * s.Size, 10 * s.Size, b.Accent);
            }
        if (s.Has(DinoFeature.Nest)) Nest(b, p.Snout.X + 40);
    }

    private static void Nest(DinoModelBuilder b, float x)
    {
        var at = b.At(new Vector2(x, -16));
        b.Blob("Nest", Primitives.Cylinder(16), Hex(ArtPalette.Wood), at, new Vector3(b.Len(120), b.Len(34), b.Len(100)), Quaternion.Identity, Ink);
        // Each entry is an egg's x and z offset and its extra height; the third lies 8 units
        // higher than the other two.
        foreach (var (dx, dz, up) in new[] { (-22f, -14f, 0f), (18f, -10f, 0f), (-2f, 18f, 8f) })
            b.Blob("NestEgg", SmallSphere, Hex(ArtPalette.Paper), at + new Vector3(b.Len(dx), b.Len(30 + up), b.Len(dz)), new Vector3(b.Len(34), b.Len(42), b.Len(34)), Quaternion.Identity);
    }
}
