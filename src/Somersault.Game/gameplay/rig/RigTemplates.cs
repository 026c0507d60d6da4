/*
 * Registers the effect templates and the two rig templates, whose factories fetch both effects
 * from the same library when they run. The effects are registered first, so they are known before
 * a rig can ask for them.
 */
using Somersault.Engine.Scenes;
using Somersault.Game.Gameplay.Effects;

namespace Somersault.Game.Gameplay.Rig;

/// <summary>The resource paths of the two rig templates and their effects.</summary>
public static class RigTemplates
{
    public const string BackflipPath = "Prefabs/Rigs/Backflip";
    public const string GainerPath = "Prefabs/Rigs/Gainer";

    public static TemplateLibrary RegisterRigs(this TemplateLibrary templates) => templates
        .Register(EffectTemplates.SvooshPath, EffectTemplates.Svoosh)
        .Register(EffectTemplates.ThudPath, EffectTemplates.Thud)
        .Register(BackflipPath, () => RigFactory.Backflip(Effect(templates, EffectTemplates.SvooshPath), Effect(templates, EffectTemplates.ThudPath)))
        .Register(GainerPath, () => RigFactory.Gainer(Effect(templates, EffectTemplates.SvooshPath), Effect(templates, EffectTemplates.ThudPath)));

    /// <summary>
    /// When Load returns null the rig's build stops with an exception, so a rig factory is not
    /// handed a null effect.
    /// </summary>
    private static Engine.Scene.GameObject Effect(TemplateLibrary templates, string path) =>
        templates.Load(path) ?? throw new InvalidOperationException($"The effect template '{path}' is missing.");
}
