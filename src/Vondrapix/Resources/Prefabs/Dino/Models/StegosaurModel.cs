/*
 * Builds plates and spikes in two passes, a far row and a near row, then adds the tail-tip and
 * shoulder horns. The species' features choose between a fully plated back and a mix of plates and
 * spikes. Both rows run the same loops and differ only in colour, depth and a shift that staggers
 * them. Part names carry the row and an index, which keeps the two rows' parts apart.
 */
using System.Numerics;
using Vondrapix.Resources.Art.Dinosaurs;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino.Models;

/// <summary>
/// The plated dinosaurs' extras in 3D: two staggered rows of plates (or plates and spikes) along neck,
/// back and tail, the spiked tail tip and the shoulder spike.
/// </summary>
public sealed class StegosaurModel : DinoPlanModel
{
    public override void AddFeatures(DinoModelBuilder b)
    {
        var s = b.Species;
        var p = b.Plan;
        var plates = s.Has(DinoFeature.Plates);
        var far = Hex(ArtPalette.ShadeOf(s.Accent));
        for (var row = 0; row < 2; row++)
        {
            var colour = row == 0 ? far : b.Accent;
            // The far row is moved 11 degrees round the body, or 11 plan units back on neck and
            // tail, so its plates show in the gaps of the near row.
            var shift = row == 0 ? 11f : 0f;
            var z = (row == 0 ? 1 : -1) * 10f;
            var n = row == 0 ? "Far" : "Near";
            if (plates)
            {
                for (var i = 0; i < 3; i++)
                {
                    var (at, nn) = p.OnNeck(0.75f - i * 0.28f);
                    b.Plate("NeckPlate" + n + i, at + new Vector2(-shift, 0), nn, (30 + i * 8) * s.Size, colour, z);
                }
                var k = 0;
                for (var a = 145f; a >= 30; a -= 23)
                {
                    var (at, nn) = p.OnBody(a + shift);
                    // Six plates at 145 down to 30 degrees; the sine makes the middle tallest. At
                    // 145 the size is 66, at 99 about 87. It uses the unshifted angle, so paired
                    // plates in both rows match.
                    b.Plate("BackPlate" + n + k++, at, nn, (66 + 22 * MathF.Sin((a - 30) / 115 * MathF.PI)) * s.Size, colour, z);
                }
                for (var i = 0; i < 3; i++)
                {
                    var (at, nn) = p.OnTail(0.12f + i * 0.2f);
                    b.Plate("TailPlate" + n + i, at + new Vector2(-shift, 0), nn, (58 - i * 12) * s.Size, colour, z);
                }
            }
            else
            {
                // The counter runs on through both loops: plates at 100, 76 and 52 degrees take 0
                // to 2, spikes at 165, 143 and 121 take 3 to 5.
                var k = 0;
                for (var a = 100f; a >= 30; a -= 24)
                {
                    var (at, nn) = p.OnBody(a + shift);
                    b.Plate("BackPlate" + n + k++, at, nn, 46 * s.Size, colour, z);
                }
                for (var a = 165f; a >= 115; a -= 22)
                {
                    var (at, nn) = p.OnBody(a + shift);
                    b.Spike("BackSpike" + n + k++, at, nn, 44 * s.Size, colour, 1.2f, z);
                }
                for (var i = 0; i < 4; i++)
                {
                    var (at, nn) = p.OnTail(0.1f + i * 0.2f);
                    b.Spike("TailSpike" + n + i, at + new Vector2(-shift, 0), nn, (40 - i * 5) * s.Size, colour, 1.2f, z);
                }
            }
        }
        var paper = Hex(ArtPalette.Paper);
        if (s.Has(DinoFeature.TailSpikes))
        {
            var tip = p.Tail.At(0.9f);
            var dir = DinoModelBuilder.Dir(-p.Tail.Tangent(0.9f));
            var i = 0;
            // Two pairs, one horn to each side. The first pair sits 7.2 units against the tail
            // direction and points mostly sideways and up; the second sits 2.6 units along it and
            // leans further back.
            foreach (var (back, side) in new[] { (0.2f, -1f), (0.2f, 1f), (0.9f, -1f), (0.9f, 1f) })
            {
                var at = b.At(tip) + dir * b.Len((back * 14 - 10) * s.Size);
                b.Horn("Thagomizer" + i++, at, dir * back + new Vector3(0, 0.8f, side * 0.7f), 52 * s.Size, 18 * s.Size, paper);
            }
        }
        if (s.Has(DinoFeature.BackSpikes))
        {
            var (at, _) = p.OnBody(-5);
            b.Horn("ShoulderSpike", b.At(at + new Vector2(-30, -4) * s.Size, -b.Plan.BodyRadius.Y * 0.7f), new Vector3(0.4f, -1f, -0.6f), 40 * s.Size, 20 * s.Size, paper);
        }
    }
}
