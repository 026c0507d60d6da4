using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Game.Consent;

/// <summary>The parts of a built consent dialog: its root (`gdpr`), the four screens, the two switches and the buttons.</summary>
public sealed record ConsentDialogView(
    GameObject Root,
    GameObject FirstScreen,
    GameObject SecondScreen,
    GameObject ThirdScreen,
    GameObject FourthScreen,
    GameObject[] AnalyticsToggles,
    GameObject[] AdToggles,
    Image[] AyCs,
    Image[] AdCs,
    Color Red,
    ConsentDialogButtons Buttons);
