namespace Somersault.Game.Menus;

/// <summary>
/// The score targets and challenge texts of every stage, in stage order (stage id 1 to 11). The stage board
/// shows them and the level flow judges medals against them, so the two always agree.
/// Scores: about 100 points per second in the air, +100, +200 … per flip, × 1.2 to 2 in a zone. Bronze is a
/// plain clean jump, silver one clean flip, gold a flip landed in a good zone; level 7 adds up a whole stage.
/// </summary>
public static class StageTargets
{
    private static readonly StageGoals[] Goals =
    [
        new([100, 110, 120, 130, 140, 150, 700], [200, 210, 220, 230, 240, 250, 1500], [300, 315, 330, 345, 360, 375, 2300],
            ["稳稳落地", "只抱膝一次并落地", "落在障碍物上", "倒计时结束后再抱膝", "摔倒一次", "空翻两周并落地",
             "两次落在×2区域", "全程不摔倒", "不摔倒也不进倍数区"]),
        // the mountains' spots climb to cliffs of 9 to 11 metres: more air and more flips, so higher targets
        new([130, 140, 155, 170, 220, 230, 2000], [230, 290, 300, 320, 520, 640, 3500], [450, 480, 500, 720, 1050, 1200, 5500],
            ["落在第一条线之前", "空翻两周并落地", "抱膝三次并落地", "落在最后一条线之后", "倒计时结束后再抱膝", "落在障碍物上",
             "一跳空翻三周并落地", "四次落在×1.5以上区域", "总共空翻12周以上"]),
        // the city's perches rise from a loading dock to rooftops 3.8 m up: one flip in the ×2 zone is gold low down, three
        // flips from the fire escape on
        new([200, 200, 210, 230, 240, 250, 1200], [300, 300, 320, 340, 360, 380, 2000], [500, 500, 540, 720, 720, 720, 3500],
            ["把头撞进垃圾桶", "落在障碍物上", "落在障碍物上", "落在障碍物上", "落在障碍物上", "换个姿势空翻两周",
             "总共空翻6周且不摔倒", "三次落在×2区域", "不摔倒也不进倍数区"]),
        // the funhouse's towers rise to a 10 m helter-skelter: three flips are gold from the slide tower up, four from the top
        new([200, 200, 220, 240, 250, 400, 1500], [300, 300, 340, 360, 380, 700, 2500], [500, 540, 1000, 1100, 900, 1000, 3500],
            ["落在最后一条线之后", "落在第一条线之前", "抱膝五次并落地", "空翻三周并落地", "落在障碍物上", "空翻四周并落地",
             "三次落在倍数区", "三次落在×2区域", "不碰岩浆也不摔倒"]),
        // the factory's crates, conveyor and dock are low, for two flips; its towers stand 9.5 to 11.5 m, for three
        new([200, 200, 210, 240, 250, 260, 1500], [300, 300, 320, 500, 520, 540, 3000], [530, 540, 550, 990, 990, 1000, 5500],
            ["换个姿势完成一跳", "换个姿势落在倍数区", "空翻两周落在障碍物上", "倒计时结束后再抱膝", "在障碍物上摔倒", "及时停止抱膝并落地",
             "三次落在×2区域", "总共空翻不超过6周且不摔倒", "每跳都落在倍数区"]),
        // the ship's spots run from a hatch coaming to the mast; the boat deck is a short drop for the flipless landing
        new([150, 160, 170, 200, 210, 180, 1500], [300, 380, 390, 490, 500, 390, 3000], [530, 540, 690, 740, 750, 690, 4500],
            ["不空翻稳稳落地", "落在障碍物上", "换个姿势空翻两周", "空翻三周并落地", "在障碍物上摔倒", "不空翻落在障碍物上",
             "总共空翻6周且不摔倒", "全程换个姿势且不摔倒", "六次落在×1.5以上区域"]),
        // the island's spots stay low, for the flipless landings of its full-stage run, until the fourteen-metre cliff
        new([150, 160, 170, 180, 190, 200, 1400], [290, 300, 380, 390, 390, 460, 2700], [530, 540, 540, 550, 550, 690, 4300],
            ["不空翻落在障碍物上", "换个姿势空翻并落地", "在障碍物上摔倒", "换个姿势落在障碍物上", "落在障碍物上", "空翻一周并落地",
             "一跳空翻四周", "不摔倒也不进倍数区", "总共空翻不超过2周"]),
        // the haunted house: three flips from the garden wall, the porch roof and the tower window, the bell tower 22 m up
        new([150, 160, 170, 200, 190, 180, 2000], [300, 310, 400, 580, 470, 380, 4500], [530, 540, 900, 940, 920, 540, 7500],
            ["不空翻落在障碍物上", "不空翻落在障碍物上", "落在障碍物上", "在障碍物上摔倒", "落在障碍物上", "不空翻稳稳落地",
             "一跳空翻五周", "全程换个姿势且不摔倒", "四次落在×2区域"]),
        // the moon base's service towers stand 10 metres high and its launch tower 46: far more air and flips there
        new([150, 150, 150, 150, 220, 400, 1500], [300, 300, 300, 300, 500, 900, 3000], [540, 540, 680, 1150, 1250, 1650, 5500],
            ["落在倍数区的障碍物上", "不抱膝稳稳落地", "不空翻落在×2区域", "在障碍物上摔倒", "落在障碍物上", "不抱膝空翻一周",
             "四次不抱膝稳稳落地", "不空翻也不摔倒", "五次落在×2区域"]),
        // the farm's straw stacks are low, for the gainer's quick squat; its barn lofts stand 10 and 16 metres
        new([150, 150, 150, 150, 220, 150, 1500], [300, 300, 300, 300, 500, 300, 3000], [540, 540, 550, 1150, 1250, 550, 5800],
            ["落在障碍物上", "不抱膝稳稳落地", "避开障碍物落地", "落在障碍物上", "落在障碍物上", "落在障碍物上",
             "总共空翻2周且不摔倒", "四次落在×2区域", "一跳空翻四周并落地"]),
        // the snow island's steps of ice climb from 1.2 m to a 6 m ice shelf, three flips from the ice tower on; its ice
        // cliff stands 11.5 m
        new([150, 150, 160, 200, 200, 250, 1500], [300, 300, 300, 500, 480, 600, 3000], [540, 540, 550, 1150, 940, 1200, 5500],
            ["不抱膝稳稳落地", "碰到障碍物", "落在障碍物上", "空翻三周并落地", "在障碍物上摔倒", "摔倒后一动不动",
             "总共空翻17周以上", "全程换个姿势且不摔倒", "六次落在倍数区"]),
    ];

    public static int StageCount => Goals.Length;

    /// <summary>The goals of a stage id 1 to 11; other ids are not stages and fail.</summary>
    public static StageGoals For(int stageId) =>
        stageId >= 1 && stageId <= Goals.Length
            ? Goals[stageId - 1]
            : throw new ArgumentOutOfRangeException(nameof(stageId), stageId, $"Stages have ids 1 to {Goals.Length}.");
}
