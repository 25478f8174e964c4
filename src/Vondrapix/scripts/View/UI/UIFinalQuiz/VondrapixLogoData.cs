using Vondrapix.Engine.Rendering;
using Vondrapix.Other.Seazons;

namespace Vondrapix.View.UI.UIFinalQuiz;

/// <summary>The logo picture shown for one recommended profession.</summary>
public class VondrapixLogoData
{
    public Sprite Logo;
    public Season3Works TypeId;
}
