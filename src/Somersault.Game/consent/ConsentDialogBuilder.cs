/*
 * Builds the consent dialog's object tree and returns its parts as a ConsentDialogView, with no
 * behaviour attached. Build lays four screens of equal size on one card, fills them with buttons,
 * policy links and two switches, then hides all but the first. Bind is the separate second step
 * that connects the buttons to an IConsentDialog; Build itself gives them no click handler. The
 * toggle pairs, tinted images and off colour travel in the view, so that the code flipping a
 * switch can change its look without searching the tree.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.UI;

namespace Somersault.Game.Consent;

/// <summary>Lays out the consent dialog: a dimmed window with the four screens on one card.</summary>
public static class ConsentDialogBuilder
{
    public static readonly Color CardColor = Color.FromHex("#FFFFFF");
    public static readonly Color Ink = Color.FromHex("#22223B");
    public static readonly Color OnColor = Color.FromHex("#2A9D8F");
    public static readonly Color OffColor = Color.FromHex("#E63946");
    public static readonly Color Primary = Color.FromHex("#F4A261");
    public static readonly Color Secondary = Color.FromHex("#8D99AE");

    private static readonly Vector2 CardSize = new(1240, 760);
    private static readonly Vector2 WideButton = new(380, 100);
    private static readonly Vector2 NarrowButton = new(320, 100);

    /// <summary>
    /// Builds the dialog under <paramref name="parent"/>, or as a template when there is none. The root is the
    /// object named <paramref name="name"/>; the first screen is the one shown, the others start hidden. The
    /// settings screen never shows the introduction, so there the accept-all button sits on the toggles instead.
    /// </summary>
    public static ConsentDialogView Build(GameObject? parent, string name, bool settings = false)
    {
        var root = parent is null ? new GameObject(name) : new GameObject(name, parent);
        var rootElement = root.AddComponent<UIElement>();
        rootElement.Size = CardSize;
        // The root is only a frame for placing its children, so it is kept out of pointer hits and
        // leaves them to the panels inside it.
        rootElement.RaycastTarget = false;
        // Far larger than the card, so the dimming runs well past it on each side; it is created
        // before the card, which belongs on top.
        Ui.Panel(root, "Backdrop", new Vector2(20000, 20000), Color.Black.WithAlpha(0.55f));
        var card = Ui.Panel(root, "Card", CardSize, CardColor, cornerRadius: 40).GameObject;

        var first = Screen(card, "FirstScreen", "我们重视您的隐私",
            "翻跟头会使用设备数据来分析游戏表现，",
            "并和合作伙伴一起为您展示个性化广告。",
            "您可以全部接受，也可以自己管理这些选项。");
        var manage = Ui.Button(first, "ManageData", "管理数据", WideButton, Secondary, new Vector2(-220, -250));

        var second = Screen(card, "SecondScreen", "我们如何使用数据",
            "分析：了解玩家怎样游玩，帮助我们改进关卡。",
            "个性化广告：按您的兴趣挑选广告，让游戏保持免费。",
            "合作伙伴的隐私政策：");
        // Four links 260 wide, centred at -435, -145, 145 and 435, which leaves 30 units between
        // neighbours. Their order matters: they are handed on by index below.
        var links = new[] { "AppLovin", "MoPub", "Google", "AppsFlyer" }
            .Select((label, i) => Link(second, label, new Vector2(-435 + i * 290, -110)))
            .ToArray();
        var next = Ui.Button(second, "Next", "下一步", WideButton, Primary, new Vector2(0, -250));

        var third = Screen(card, "ThirdScreen", "您的选择");
        var (analyticsSwitch, analyticsToggles, ayCs) = SwitchRow(third, "Analytics", "分析", "帮助我们改进游戏", 120);
        var (adsSwitch, adToggles, adCs) = SwitchRow(third, "Ads", "个性化广告", "展示更合您兴趣的广告", -40);
        Button back, accept, awesome;
        if (settings)
        {
            // Three buttons share this row, hence the narrow size: 320 wide at -370, 0 and 370,
            // they leave gaps of 50 and end at 530, inside the card's half width of 620. Three
            // wide ones at these positions would overlap.
            back = Ui.Button(third, "Back", "返回", NarrowButton, Secondary, new Vector2(-370, -250));
            awesome = Ui.Button(third, "Awesome", "全部接受", NarrowButton, Primary, new Vector2(0, -250));
            accept = Ui.Button(third, "Accept", "确认", NarrowButton, Primary, new Vector2(370, -250));
        }
        else
        {
            awesome = Ui.Button(first, "Awesome", "全部接受", WideButton, Primary, new Vector2(220, -250));
            back = Ui.Button(third, "Back", "返回", WideButton, Secondary, new Vector2(-220, -250));
            accept = Ui.Button(third, "Accept", "确认", WideButton, Primary, new Vector2(220, -250));
        }

        var fourth = Screen(card, "FourthScreen", "确定要关闭吗？",
            "关闭后，您看到的广告将与兴趣无关，",
            "我们也无法根据游玩数据改进游戏。",
            "您随时可以在设置里修改。");
        var fix = Ui.Button(fourth, "FixSettings", "修改设置", WideButton, Primary, new Vector2(-220, -250));
        var understand = Ui.Button(fourth, "Understand", "我明白了", WideButton, Secondary, new Vector2(220, -250));

        // Hidden only once everything is built. One screen at a time may be active, because
        // ConsentFlow.ShownScreen reports the first active one it finds.
        second.SetActive(false);
        third.SetActive(false);
        fourth.SetActive(false);

        // The arguments are positional and all of one type, so a wrong order compiles and binds a
        // button to the wrong operation. The links must follow the record's AL, MP, AM, AF order;
        // index 2, Google, is the AM one.
        var buttons = new ConsentDialogButtons(awesome, manage, next, back, analyticsSwitch, adsSwitch, accept, fix, understand,
            links[0], links[1], links[2], links[3]);
        // Both toggle pairs come first and then both sets of tints, whereas ConsentFlow.For takes
        // toggles and tints switch by switch. Analytics and ads share their types, so check the
        // order when passing them on.
        return new ConsentDialogView(root, first, second, third, fourth, analyticsToggles, adToggles, ayCs, adCs, OffColor, buttons);
    }

    /// <summary>Binds each button to its operation on the component that runs the dialog.</summary>
    public static void Bind(ConsentDialogButtons buttons, IConsentDialog dialog)
    {
        buttons.Awesome.AddClick(dialog.Awesome);
        buttons.ManageData.AddClick(dialog.ManageData);
        buttons.Next.AddClick(dialog.Next);
        buttons.Back.AddClick(dialog.Back);
        buttons.SwitchAnalytics.AddClick(dialog.SwitchAnalytics);
        buttons.SwitchAds.AddClick(dialog.SwitchAds);
        buttons.Accept.AddClick(dialog.Accept);
        buttons.FixSettings.AddClick(dialog.FixSettings);
        buttons.Understand.AddClick(dialog.Understand);
        buttons.ALPrivacy.AddClick(dialog.ALPrivacy);
        buttons.MPPrivacy.AddClick(dialog.MPPrivacy);
        buttons.AMPrivacy.AddClick(dialog.AMPrivacy);
        buttons.AFPrivacy.AddClick(dialog.AFPrivacy);
    }

    /// <summary>
    /// A screen is a group as large as the card, so its children use the card's coordinates. Text
    /// lines step down by 70 from 170, so three end at 30, above the links at -110 and the buttons
    /// at -250. Without lines only the title is made, which leaves the toggles screen free for its
    /// rows.
    /// </summary>
    private static GameObject Screen(GameObject card, string name, string title, params string[] lines)
    {
        var screen = Ui.Group(card, name, CardSize).GameObject;
        Ui.Text(screen, "Title", title, 60, new Vector2(1100, 90), Ink, new Vector2(0, 290));
        for (var i = 0; i < lines.Length; i++)
            Ui.Text(screen, $"Line{i + 1}", lines[i], 38, new Vector2(1120, 60), Ink, new Vector2(0, 170 - i * 70));
        return screen;
    }

    private static Button Link(GameObject screen, string label, Vector2 position)
    {
        var button = Ui.Button(screen, label, label, new Vector2(260, 70), CardColor, position, fontSize: 34);
        // The button's face has the card's colour, so the coloured label and the underline are
        // what make it look like a link. The lookup relies on Ui.Button having put a label inside.
        button.GetComponentInChildren<Label>()!.Color = OnColor;
        Ui.Panel(button.GameObject, "Underline", new Vector2(200, 4), OnColor, new Vector2(0, -26), takesPointer: false);
        return button;
    }

    // A row with a name, a hint and a switch; element 0 of the toggle pair is the on look, element 1 the off look.
    private static (Button Switch, GameObject[] Toggles, Image[] Tints) SwitchRow(GameObject screen, string name, string title, string hint, float y)
    {
        var row = Ui.Group(screen, name, new Vector2(980, 130), new Vector2(0, y)).GameObject;
        // Centred at -484 and 12 wide, the stripe starts at -490, exactly the row's left edge.
        var stripe = Ui.Panel(row, "Stripe", new Vector2(12, 100), OnColor, new Vector2(-484, 0), takesPointer: false);
        Ui.Text(row, "Name", title, 46, new Vector2(600, 60), Ink, new Vector2(-150, 20), alignment: TextAlignment.Left);
        Ui.Text(row, "Hint", hint, 30, new Vector2(600, 44), Secondary, new Vector2(-150, -32), alignment: TextAlignment.Left);
        var underline = Ui.Panel(row, "Underline", new Vector2(980, 4), OnColor, new Vector2(0, -66), takesPointer: false);

        var track = Ui.Panel(row, "Switch", new Vector2(180, 80), OnColor, new Vector2(380, 0), cornerRadius: 40);
        // The button goes on the track itself, so the whole 180 by 80 area is the switch, and the
        // knob lets the pointer through to it.
        var button = track.GameObject.AddComponent<Button>();
        var on = Look(track.GameObject, "On", "开", knobX: 48, labelX: -40);
        var off = Look(track.GameObject, "Off", "关", knobX: -48, labelX: 40);
        // The switch starts on: the off look is hidden and the three tinted images already carry
        // OnColor. Change these together, or the caption and the colour will disagree.
        off.SetActive(false);
        return (button, [on, off], [track, stripe, underline]);
    }

    /// <summary>
    /// One of the two faces of a switch, only one of which is shown at a time. Knob and caption
    /// take opposite sides: for the on face the knob at 48 reaches to 80, 10 short of the track's
    /// edge at 90, and the caption sits at -40.
    /// </summary>
    private static GameObject Look(GameObject track, string name, string caption, float knobX, float labelX)
    {
        var look = Ui.Group(track, name, new Vector2(180, 80)).GameObject;
        Ui.Panel(look, "Knob", new Vector2(64, 64), Color.White, new Vector2(knobX, 0), cornerRadius: 32, takesPointer: false);
        Ui.Text(look, "Text", caption, 32, new Vector2(60, 50), Color.White, new Vector2(labelX, 0));
        return look;
    }
}
