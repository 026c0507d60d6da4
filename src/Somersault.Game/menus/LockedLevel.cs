using System.Globalization;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Progress;

namespace Somersault.Game.Menus;

/// <summary>Covers a chooser level until the gym's stars reach <see cref="starsToUnlock"/>, showing how many are still missing.</summary>
public sealed class LockedLevel : Component
{
    /// <summary>How far the covered level's button moves away, out of reach.</summary>
    public const float ButtonDrop = 500f;

    public GameObject stars = null!;
    public GameObject lockScreen = null!;
    public GameObject button = null!;
    public Label reqs = null!;
    public int starsToUnlock;
    public string gym = PrefKeys.KeyGymBest;
    public int count;

    public bool IsLocked => count < starsToUnlock;

    protected override void Start()
    {
        var preferences = GamePlatform.Preferences;
        count = 0;
        for (var i = 1; i <= Stars.StarCount; i++)
        {
            if (preferences.GetInt(PrefKeys.LevelBestStar(gym, i)) == 1) count++;
        }
        if (!IsLocked) return;

        stars.SetActive(false);
        lockScreen.SetActive(true);
        button.Transform.Position -= new System.Numerics.Vector3(0, ButtonDrop, 0);
        reqs.Text = count.ToString(CultureInfo.InvariantCulture) + "/" + starsToUnlock.ToString(CultureInfo.InvariantCulture);
    }
}
