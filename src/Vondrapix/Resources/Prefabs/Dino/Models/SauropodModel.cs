/*
 * Adds spikes and a head bump to a plan-based model, each only when the species has the matching
 * feature. The plan gives a point and outward direction for each spike, and the builder turns them
 * into geometry sized by the species.
 */
using System.Numerics;
using Vondrapix.Resources.Art.Dinosaurs;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino.Models;

/// <summary>The long-necked giants' extras in 3D: a row of spikes along neck, back and tail, and a bump on the head.</summary>
public sealed class SauropodModel : DinoPlanModel
{
    public override void AddFeatures(DinoModelBuilder b)
    {
        var s = b.Species;
        var p = b.Plan;
        if (s.Has(DinoFeature.BackSpikes))
        {
            // Seven spikes run from 0.15 to 0.87 along the neck (0.15 + 6 × 0.12).
            for (var i = 0; i < 7; i++)
            {
                var (at, n) = p.OnNeck(0.15f + i * 0.12f);
                b.Spike("NeckSpike" + i, at, n, 20 * s.Size, b.Accent);
            }
            var k = 0;
            // Steps through 140, 118, 96, 74 and 52 degrees, so five spikes are made.
            for (var a = 140f; a >= 50; a -= 22)
            {
                var (at, n) = p.OnBody(a);
                b.Spike("BackSpike" + k++, at, n, 26 * s.Size, b.Accent);
            }
            for (var i = 0; i < 6; i++)
            {
                var (at, n) = p.OnTail(0.08f + i * 0.13f);
                // Shrinks by a tenth per spike, from full size to half at the sixth.
                b.Spike("TailSpike" + i, at, n, 22 * s.Size * (1 - i * 0.1f), b.Accent);
            }
        }
        if (s.Has(DinoFeature.HeadBump))
        {
            var h = s.Head;
            b.Blob("HeadBump", SmallSphere, b.Skin, b.At(p.Head + new Vector2(-4 * h, -p.HeadRadius.Y * 0.75f)),
                new Vector3(b.Len(56 * h), b.Len(48 * h), b.Head.Radii.Z * 1.3f), Quaternion.Identity, Ink);
        }
    }
}
