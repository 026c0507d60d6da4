using System.Collections;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;

namespace Somersault.Game.Consent;

/// <summary>On the title, opens the consent dialog (or takes in its answers) once the store channel's agreement is closed.</summary>
public sealed class ConsentAfterAgreement : Component
{
    public TitleMain titleMain = null!;
    public GameObject agreement = null!;

    protected override void Start() => StartRoutine(AskWhenAgreed());

    private IEnumerator AskWhenAgreed()
    {
        yield return Wait.Until(() => !agreement.ActiveSelf);
        titleMain.GDPR();
    }
}
