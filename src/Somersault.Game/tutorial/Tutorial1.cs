using System.Collections;

namespace Somersault.Game.Tutorial;

/// <summary>
/// The guided tutorial. Its demonstration, prompts and displays are built by the tutorial work; the landing
/// judgement already starts the two routines below on the rig controller, and until that work fills them they
/// end at once.
/// </summary>
public sealed partial class Tutorial1
{
    /// <summary>The success display; filled by the tutorial work.</summary>
    public IEnumerator Success()
    {
        yield break;
    }

    /// <summary>The failure display after a crash; filled by the tutorial work.</summary>
    public IEnumerator Failed()
    {
        yield break;
    }
}
