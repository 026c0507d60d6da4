/*
 * Declares the command-line options for starting a stage directly, checks them, and turns a parse
 * result into a StageStart with its scene. AddTo comes first: it registers the options on the root
 * command, hooks in the validators and keeps the caller's frames option for them. During parsing,
 * CheckScript judges the press script alone while CheckCombination judges the options against each
 * other, both reporting through AddError. Read is meant for a result without errors, since it
 * parses the script again without catching anything.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Somersault.Game.Menus;
using Somersault.Game.Play;

namespace Somersault.Desktop;

/// <summary>
/// The options that start a stage's level directly (--stage, --level, --stance) and play it headless from a press
/// script (--headless --inputs), with their checks.
/// </summary>
internal sealed class StageOptions
{
    /// <summary>
    /// Bounds both the option's range and the lookup in SceneOf, so the scene table needs at least
    /// this many entries.
    /// </summary>
    private const int Stages = 11;
    private const int Levels = 7;

    private readonly Option<int?> _stage = WholeNumberOption.Create("--stage", "Start in stage S (1 to 11) directly, at --level.", "S", 1, Stages);
    private readonly Option<int?> _level = WholeNumberOption.Create("--level", "The level of --stage (1 to 7; default 1; 7 is the full-stage run).", "L", 1, Levels);
    private readonly Option<int?> _stance = WholeNumberOption.Create("--stance", "The rig's stance: 0 regular (default), 1 switched.", "0|1", 0, 1);
    private readonly Option<bool> _headless = new("--headless") { Description = "Play the level without a window from --inputs and print each jump, with the recorded result, as a JSON line; with --data-dir on the progress there, else on a fresh one." };
    private readonly Option<string?> _inputs = new("--inputs")
    {
        Description = "Presses of a headless run in seconds on the physics clock, e.g. \"1.0:down,1.5:up,1.9:down,2.2:up\"; on level 7 one ';'-separated part per jump, timed from its spawn. With --frames the window plays them too.",
        HelpName = "SCRIPT",
    };
    private readonly Option<int?> _retries = WholeNumberOption.Create("--retries",
        "With --frames and --inputs: once a result has stood a few seconds, press 重试 and play the level again, N times.", "N", 0, 1000);
    private readonly IReadOnlyList<string> _sceneNames;
    /// <summary>
    /// Null until AddTo sets it; CheckCombination reads it, but is only hooked up by AddTo after
    /// that.
    /// </summary>
    private Option<int?> _frames = null!;

    public StageOptions(IReadOnlyList<string> sceneNames) => _sceneNames = sceneNames;

    public void AddTo(RootCommand root, Option<string> scene, Option<int?> frames)
    {
        _frames = frames;
        root.Add(_stage);
        root.Add(_level);
        root.Add(_stance);
        root.Add(_headless);
        root.Add(_inputs);
        root.Add(_retries);
        _inputs.Validators.Add(CheckScript);
        root.Validators.Add(result => CheckCombination(result, scene));
    }

    /// <summary>The stage start asked for, and the scene it plays in; null when no stage was named.</summary>
    public (StageStart Start, string Scene)? Read(ParseResult parsed)
    {
        if (parsed.GetValue(_stage) is not { } stage) return null;
        var script = parsed.GetValue(_inputs);
        // Omitted options get their defaults here: "--stage 3" alone gives level 1, stance 0, no
        // inputs, not headless and 0 retries.
        var start = new StageStart(stage, parsed.GetValue(_level) ?? 1, parsed.GetValue(_stance) ?? 0,
            script is null ? null : InputScript.Parse(script), parsed.GetValue(_headless), parsed.GetValue(_retries) ?? 0);
        return (start, SceneOf(stage));
    }

    private void CheckCombination(CommandResult result, Option<string> scene)
    {
        // The numbers' own errors are theirs to report; only a usable stage is looked at here.
        var stage = WholeNumberOption.Peek(result, _stage);
        var headless = result.GetValue(_headless);
        var hasInputs = result.GetValue(_inputs) is not null;
        // Tests whether --stage was given, not whether its value is usable, so a malformed number
        // does not also draw the "need --stage" errors.
        if (result.GetResult(_stage) is null)
        {
            if (result.GetResult(_level) is not null || result.GetResult(_stance) is not null) result.AddError("--level and --stance need --stage.");
            if (headless) result.AddError("--headless needs --stage (and --level) to know what to play.");
        }
        else
        {
            // An implicit result comes from the option's default value; only a scene the user
            // typed conflicts with --stage.
            if (result.GetResult(scene) is { Implicit: false }) result.AddError("Choose one of --scene and --stage.");
            // The range test must come before SceneOf, which indexes by stage - 1: stage 0 would
            // look up -1 and throw.
            if (stage is >= 1 and <= Stages && !_sceneNames.Contains(SceneOf(stage.Value)))
                result.AddError($"Stage {stage}'s scene '{SceneOf(stage.Value)}' is not in the game yet.");
        }
        if (headless && !hasInputs) result.AddError("--headless needs --inputs, the presses to play.");
        if (hasInputs && !headless && result.GetResult(_frames) is null) result.AddError("--inputs is for a --headless run, or a --frames run in the window.");
        // Presence counts, not the value, so even "--retries 0" is refused without both --frames
        // and --inputs, or with --headless.
        if (result.GetResult(_retries) is not null && (headless || !hasInputs || result.GetResult(_frames) is null))
            result.AddError("--retries is for a --frames run in the window that plays --inputs.");
    }

    private static void CheckScript(OptionResult result)
    {
        // Any token count but one is left to the parser's own argument checks.
        if (result.Tokens is not [var token]) return;
        try
        {
            // The parsed script is discarded; only a FormatException matters here, turned into a
            // command-line error.
            InputScript.Parse(token.Value);
        }
        catch (FormatException e)
        {
            result.AddError($"--inputs: {e.Message}");
        }
    }

    /// <summary>
    /// Stages count from 1 and the table from 0: stage 11 reads entry 10.
    /// </summary>
    private static string SceneOf(int stage) => LvlBtnHandler.sceneToLoad[stage - 1];
}
