/*
 * Adds the frill, beak and horns to a dinosaur whose shared body is already built.
 * DinoModelBuilder.Build calls AddFeatures after BuildBody, because the features are placed on the
 * Head and Snout ellipsoids set there. One instance serves the whole family, so all species data
 * comes from the builder. Horn takes lengths in plan units and scales them itself, while Blob
 * takes world units.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Resources.Art.Dinosaurs;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino.Models;

/// <summary>
/// The frilled plant eaters' extras in 3D: a scalloped frill fanned up behind the head (leaning back, so it
/// reads both from the side and from the front), the beak, and the horns of the species.
/// </summary>
public sealed class CeratopsianModel : DinoPlanModel
{
    private const string HornColour = "#FFF3D6";

    public override void AddFeatures(DinoModelBuilder b)
    {
        var s = b.Species;
        var p = b.Plan;
        var h = s.Head;
        // The cast holds because DinoPlanModel.For picks this model only for a CeratopsianFamily.
        var frill = ((CeratopsianFamily)s.Family).Frill;
        // Plan y runs down, so the negative offsets move the centre back and up from the head.
        if (frill > 0) Frill(b, p.Head + new Vector2(-26, -24) * h, 74 * frill * h);

        var sn = b.Snout;
        // On an untilted snout the tip reaches 0.62 + 0.5 = 1.12 snout radii, just past the
        // snout's end.
        b.Blob("Beak", Primitives.Sphere(), Hex(ArtPalette.Khaki), sn.Inside(new Vector3(0.62f, -0.1f, 0)), sn.Scale * new Vector3(0.5f, 0.9f, 0.9f), Quaternion.Identity);
        var horn = Hex(HornColour);
        if (s.Has(DinoFeature.ThreeHorns))
        {
            foreach (var side in new[] { -1f, 1f })
                b.Horn("BrowHorn" + side, b.Head.Surface(new Vector3(0.25f, 0.85f, side * 0.45f)).At, new Vector3(0.75f, 1f, side * 0.2f), 88 * h, 25 * h, horn);
            b.Horn("NoseHorn", sn.Surface(new Vector3(0, 0.95f, 0)).At, new Vector3(0.3f, 1f, 0), 30 * h, 20 * h, horn);
        }
        if (s.Has(DinoFeature.NoseHorn))
            b.Horn("NoseHorn", sn.Surface(new Vector3(-0.1f, 0.95f, 0)).At, new Vector3(0.35f, 1f, 0), 78 * h, 28 * h, horn);
        if (s.Has(DinoFeature.CheekHorns))
            foreach (var side in new[] { -1f, 1f })
                b.Horn("CheekHorn" + side, b.Head.Surface(new Vector3(0.2f, -0.5f, side * 0.8f)).At, new Vector3(0.2f, -1f, side * 0.6f), 22 * h, 18 * h, horn);
    }

    private static void Frill(DinoModelBuilder b, Vector2 centre, float radius)
    {
        var s = b.Species;
        var at = b.At(centre);
        var normal = Vector3.Normalize(new Vector3(0.72f, 0.7f, 0));
        // The normal turned a quarter in the x-y plane, so the frill's top leans back.
        var up = new Vector3(-normal.Y, normal.X, 0);
        var turn = Look(normal, up);
        var r = b.Len(radius);
        var colour = Hex(ArtPalette.Tint(s.Accent, 0.15f));
        b.Blob("Frill", Primitives.Sphere(), colour, at, new Vector3(r * 2, r * 2, r * 0.22f), turn, Ink);
        // Its front lies at 0.08r + 0.05r = 0.13r, ahead of the frill's own 0.11r, so it shows.
        b.Blob("FrillInner", SmallSphere, Hex(ArtPalette.Tint(s.Accent, 0.55f)), at + normal * r * 0.08f, new Vector3(r * 1.24f, r * 1.24f, r * 0.1f), turn, 0);
        // bumps round the rim, spikes on the spiked frill, and marks on its face
        for (var i = 0; i < 9; i++)
        {
            // Nine steps cover 0 to 180 degrees, the upper half of the rim: i = 0 is the near
            // side, 4 the top, 8 the far side.
            var a = i * 22.5f * MathF.PI / 180f;
            var dir = Vector3.Transform(new Vector3(MathF.Cos(a), MathF.Sin(a), 0), turn);
            // Length and width use radius, not r, since Horn applies Len.
            if (s.Has(DinoFeature.FrillSpikes) && i % 2 == 1)
                b.Horn("FrillSpike" + i, at + dir * r * 0.85f, dir, radius * 0.7f, radius * 0.28f, b.Accent);
            else
                b.Blob("FrillBump" + i, TinySphere, colour, at + dir * r, new Vector3(r * 0.4f, r * 0.4f, r * 0.2f), turn, ThinInk);
            if (!s.Has(DinoFeature.FrillSpikes) && i % 2 == 0)
                b.Blob("FrillMark" + i, TinySphere, b.Marks, at + dir * r * 0.8f + normal * r * 0.1f, new Vector3(r * 0.18f, r * 0.18f, r * 0.05f), turn, 0);
        }
    }
}
