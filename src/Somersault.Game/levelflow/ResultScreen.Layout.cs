using System.Numerics;
using Somersault.Engine.Rendering;
using Somersault.Game.Consent;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;

namespace Somersault.Game.LevelFlow;

/// <summary>The level's layout by screen: the tablet and tall-phone changes to the board, the menus and the score labels.</summary>
public sealed partial class ResultScreen
{
    private const float TabletFieldOfView = 80f;
    private static readonly Vector3 TabletMenuShift = new(-55f, 40f, 0f);
    private static readonly Vector3 TabletDownShift = new(-55f, -40f, 0f);
    private static readonly Vector3 TabletBoard = new(-435f, -290f, 0f);
    private static readonly Vector3 TabletFlipShift = new(80f, 0f, 0f);
    private static readonly Vector3 PhoneBoard = new(-235f, 230f, 0f);
    private static readonly Vector3 PlainBoardShift = new(-170f, -520f, 0f);
    private static readonly Vector3 TallBoardShift = new(-130f, -520f, 0f);
    private static readonly Vector3 FullStageTabletTimer = new(140f, 270f, 0f);

    /// <summary>Brings the result in with the board at the place and scale of the screen's layout: a tall phone's, a tablet's or the plain one.</summary>
    public void Begin((Vector3 At, float Scale) tall, (Vector3 At, float Scale) tablet, (Vector3 At, float Scale) plain)
    {
        var (at, scale) = TitleMain.oniPhoneX ? tall : LvlModels.onIpad ? tablet : plain;
        Begin(at, scale);
    }

    /// <summary>
    /// Lays the level out for the screen when a run starts: on a tablet a wider camera, smaller board and labels;
    /// on a tall phone larger menus. <paramref name="fullStageRun"/> also places the timer on a tablet.
    /// </summary>
    public void LayOut(bool fullStageRun, Vector3 buttonsDestination)
    {
        homeButton = World.Find(LevelObjects.Home);
        complimentrans = complimentText.Transform;
        abDest = buttonsDestination;
        afterButtons.Transform.LocalPosition = new Vector3(abDest.X, BelowScreen(), 0f);
        var score = World.Find(LevelObjects.Score)?.GetComponent<Score>();
        var group = dotGroup.Transform;
        if (LvlModels.onIpad)
        {
            if (World.Find(LevelObjects.MainCamera)?.GetComponent<Camera>() is { } camera) camera.FieldOfView = TabletFieldOfView;
            fontDest = 30f;
            textOffset = 0.73f;
            bestOffset = 0.43f;
            if (score is not null)
            {
                score.flipEx.FontSize = 40f;
                score.totalText.FontSize = 50f;
                score.scoreText.FontSize = 35f;
            }
            if (World.Find(LevelObjects.Timer) is { } timer)
            {
                timer.Transform.LocalScale *= 0.8f;
                if (fullStageRun) timer.Transform.LocalPosition = FullStageTabletTimer;
            }
            menuStuff.Transform.LocalPosition += TabletMenuShift;
            downStuff.Transform.LocalPosition += TabletDownShift;
            group.LocalPosition = TabletBoard;
            group.LocalScale = new Vector3(0.7f);
            if (score is not null)
            {
                score.flipEx.FontSize += 20f;
                score.flipEx.Transform.LocalPosition += TabletFlipShift;
            }
            afterButtons.Transform.LocalScale *= 0.7f;
        }
        else
        {
            group.LocalPosition = PhoneBoard;
            if (!TitleMain.oniPhoneX) group.LocalPosition += PlainBoardShift;
        }
        if (!TitleMain.oniPhoneX) return;
        if (score is not null) score.totalText.FontSize = 80f;
        menuStuff.Transform.LocalScale = new Vector3(1.2f);
        downStuff.Transform.LocalScale = new Vector3(1.2f);
        group.LocalPosition += TallBoardShift;
        group.LocalScale += new Vector3(0.2f);
        afterButtons.Transform.LocalScale += new Vector3(0.2f);
    }
}
