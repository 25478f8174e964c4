/*
 * Pairs each listed Season3Works character with three colours and a token motif in one fixed
 * table, which For searches to turn a character into its theme.
 */
using Vondrapix.Other.Seazons;

namespace Vondrapix.Resources.Art.Jumper;

/// <summary>The look of one character's Jumper: sky, platform and token colours and the token's motif.</summary>
public sealed record JumperTheme(Season3Works Work, string Sky, string Platform, string Token, TokenMotif Motif)
{
    /// <summary>
    /// The first entry doubles as the fallback in For, so moving Singer from the top changes the
    /// look of characters that have no entry.
    /// </summary>
    public static readonly IReadOnlyList<JumperTheme> All = new JumperTheme[]
    {
        new(Season3Works.Singer, "#FFE3F1", "#FF7FB6", "#FFC83D", TokenMotif.Note),
        new(Season3Works.Chef, "#FFF1DC", "#FFB65C", "#FF8A3D", TokenMotif.Heart),
        new(Season3Works.Footballer, "#DDF5D4", "#5CCB5F", "#FFFFFF", TokenMotif.Ball),
        new(Season3Works.King, "#F3E6FF", "#B07CF0", "#FFC83D", TokenMotif.Crown),
        new(Season3Works.Scientist, "#DFF6F4", "#3CC6B8", "#8B63E6", TokenMotif.Drop),
        new(Season3Works.Archeologic, "#FAEBD2", "#D9944F", "#FFF9F0", TokenMotif.Bone),
        new(Season3Works.Space, "#D9E4FF", "#6C7CF0", "#FFC83D", TokenMotif.Star),
        new(Season3Works.Illusionist, "#EEE0FF", "#8B63E6", "#FFC83D", TokenMotif.Sparkle),
        new(Season3Works.Supermen, "#DCEFFF", "#3DB5FF", "#FF4F6D", TokenMotif.Star),
        new(Season3Works.Pilot, "#E3F4FF", "#FF8A3D", "#FFC83D", TokenMotif.Heart),
    };

    /// <summary>
    /// Takes the first entry whose Work matches; with no match it returns the Singer theme, so
    /// callers never get null.
    /// </summary>
    public static JumperTheme For(Season3Works work) => All.FirstOrDefault(t => t.Work == work) ?? All[0];
}
