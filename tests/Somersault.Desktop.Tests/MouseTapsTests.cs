namespace Somersault.Desktop.Tests;

public class MouseTapsTests
{
    // frames of (raw presses, raw releases, button held in the window's state) and the frames that get a tap
    public static TheoryData<string, int[]> Frames => new()
    {
        // a click wholly between two frames: the state never shows it; it counts a frame later
        { "1,1,0 0,0,0 0,0,0", [1] },
        // a slow click the state shows: nothing more
        { "1,0,1 0,0,1 0,1,0 0,0,0", [] },
        // the state shows the press a frame after the raw press, and the release a frame after the raw release
        { "1,0,0 0,0,1 0,1,1 0,0,0 0,0,0", [] },
        // press and release heard together while the state still shows the press
        { "1,1,1 0,0,0 0,0,0", [] },
        // two clicks between frames: two taps, one a frame
        { "2,2,0 0,0,0 0,0,0 0,0,0", [1, 2] },
        // a flood from elsewhere is capped
        { "50,50,0 0,0,0 0,0,0 0,0,0 0,0,0 0,0,0 0,0,0", [1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void OnlyClicksTheStateMissedBecomeTaps(string frames, int[] expected)
    {
        var taps = new MouseTaps();
        var tapped = new List<int>();
        var steps = frames.Split(' ');
        for (var i = 0; i < steps.Length; i++)
        {
            var f = steps[i].Split(',').Select(int.Parse).ToArray();
            if (taps.Next(f[0], f[1], f[2] == 1)) tapped.Add(i);
        }
        Assert.Equal(expected, tapped);
    }
}
