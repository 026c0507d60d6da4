using System.Globalization;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Progress;

namespace Somersault.Game.Economy;

/// <summary>
/// The coin counter of a screen: shows the store's balance when the screen starts. Screens that change the
/// balance later update <see cref="coinAmount"/> and the label themselves.
/// </summary>
public sealed partial class Currency : Component
{
    public Label coinText = null!;

    protected override void Start()
    {
        coinAmount = GameState.Instance.GetCoins();
        Show();
    }

    /// <summary>Shows <see cref="coinAmount"/>, for screens whose balance changed after they started.</summary>
    public void Show() => coinText.Text = coinAmount.ToString(CultureInfo.InvariantCulture);
}
