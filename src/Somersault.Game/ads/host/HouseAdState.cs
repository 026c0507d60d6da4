using Somersault.Engine;
using Somersault.Engine.Scene;

namespace Somersault.Game.Ads.Host;

/// <summary>
/// What the house card remembers across scene loads, on a root of its own that survives them: whether it is
/// wanted, when a closed card may come back, and the card of the current screen.
/// </summary>
public sealed class HouseAdState : Component
{
    /// <summary>The card was asked for and neither closed nor followed since.</summary>
    public bool wanted;

    /// <summary>Unscaled game seconds before which a closed card is not shown again.</summary>
    public double closedUntil = double.NegativeInfinity;

    public GameObject? Card => _card is { IsDestroyed: false } ? _card : null;

    private GameObject? _card;

    // the first root of the screen last searched in vain: a screen is searched once, not every frame
    private GameObject? _searched;

    public static HouseAdState? Find(World world) =>
        HostOverlay.Find(world, HouseAdCard.Name)?.GetComponent<HouseAdState>();

    public static HouseAdState In(World world)
    {
        if (Find(world) is { } state) return state;
        var root = world.CreateObject(HouseAdCard.Name);
        world.DontDestroyOnLoad(root);
        return root.AddComponent<HouseAdState>();
    }

    public void Request()
    {
        if (Time.UnscaledTime < closedUntil) return;
        wanted = true;
        _searched = null;
        Place();
    }

    public void Close()
    {
        wanted = false;
        closedUntil = Time.UnscaledTime + HouseAdCard.ClosedSeconds;
        Remove();
    }

    public void OpenShop()
    {
        wanted = false;
        Remove();
        World.Scenes.LoadScene(HouseAdCard.ShopScene);
    }

    // a new screen may have room for a card that is still wanted
    protected override void Update() => Place();

    private void Place()
    {
        if (!wanted || Card is not null || World.Scenes.ActiveName == HouseAdCard.ShopScene) return;
        var screen = World.SceneRoots.Count > 0 ? World.SceneRoots[0] : null;
        if (screen is null || screen == _searched) return;
        if (World.Find(HouseAdCard.SlotName) is not { } slot)
        {
            _searched = screen;
            return;
        }
        _card = HouseAdCard.Build(slot, this);
    }

    private void Remove()
    {
        if (Card is { } card) World.Destroy(card);
        _card = null;
    }
}
