using Somersault.Engine.Scenes;
using Somersault.Game.Ads;
using Somersault.Game.Economy;

namespace Somersault.Game.Scenes.Rewards;

/// <summary>The resources of the reward screens: the waiting pop-up, the home screen's wheel and the skip modals.</summary>
public static class RewardTemplates
{
    public static TemplateLibrary RegisterRewards(this TemplateLibrary templates) => templates
        .Register(RewardManager.PopUpResource, AdNotAvailableLook.Build)
        .Register(Spinwheel.Resource, () => SpinwheelLook.Build(null))
        .Register(Skipper.FreeSkipResource, SkipModalLook.BuildFree)
        .Register(Skipper.StashResource, SkipModalLook.BuildStash)
        .Register(Skipper.PaidResource, SkipModalLook.BuildPaid);
}
