/*
 * Opens the dinosaur viewer in a headless app, asks for one character by event, waits until the
 * view settles and then checks that the dissolve has opened far enough to show each active mesh
 * whole. The check takes the farthest point of each part from the view element's centre, converts
 * it to the element's own scale and compares it with the dissolve's current value.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.Seazons;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.DinoUI;
using Vondrapix.VFX;

namespace Vondrapix.Tests.Dino;

public class ViewerWholeTests
{
    /// <summary>Tall ones among them: a crown, a top hat, a raised neck, an upright monster.</summary>
    public static TheoryData<object> Characters => new()
    {
        Season3Works.King, Season3Works.Illusionist, Season3Works.Chef, DinosaursEnum.Brachiosaurus,
        DinosaursEnum.Parasaurolophus, Seazon2MonstersEnum.Monster_024_dzvonyk,
    };

    [Theory]
    [MemberData(nameof(Characters))]
    public void A_settled_character_is_whole_to_its_farthest_part(object character)
    {
        using var h = new AppHarness().Started(4);
        if (GameObject.Find("DinoUI") == null)
        {
            h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/DinoUI"));
            h.Frames(2);
        }
        var view = GameObject.FindObjectOfType<DinoUIView>();
        h.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, character);
        // The first three frames run unconditionally, so a view still settled from before the
        // request cannot end the wait early. The cap of 200 frames stops an endless wait, and the
        // assert below then reports a character that did not settle.
        for (var i = 0; i < 200 && (i < 3 || !view.IsSettled); i++) h.Frames();
        Assert.True(view.IsSettled);

        var dissolve = view.Element.GetComponent<ShaderDissolve>();
        var shown = dissolve.CurrentValue();
        var scale = view.Element.Transform.LossyScale.X;
        var centre = view.Element.Transform.Position;
        foreach (var r in view.Element.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.IsActiveAndEnabled) continue;
            var mesh = r.GameObject.GetComponent<MeshFilter>().Mesh;
            // past this the cut and its glowing edge reach no point of the part
            var reach = DissolveShader.Farthest(mesh, r.Transform.LocalToWorldMatrix, centre) / scale + DissolveShader.EdgeReach;
            Assert.True(reach <= shown, $"{character}: '{r.GameObject.Name}' reaches {reach:F2}, the dissolve stopped at {shown:F2}");
        }
    }
}
