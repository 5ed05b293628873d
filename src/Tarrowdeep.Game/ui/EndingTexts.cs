namespace Tarrowdeep.Game.ui;

/// <summary>The chapter title card's words and the death panel's, beside the numbered table's.</summary>
public static class EndingTexts
{
    public static readonly GameText ChapterOne = new("CHAPTER ONE", "ГЛАВА ПЕРВАЯ", "KAPITEL EINS", "BİRİNCİ BÖLÜM", "CAPÍTULO UNO", "第一章");

    public static readonly GameText TheHouse = new("The House", "Дом", "Das Haus", "Ev", "La casa", "家");

    public static readonly GameText Dead = new("YOU ARE DEAD", "ТЫ МЁРТВ", "DU BIST TOT", "ÖLDÜN", "ESTÁS MUERTO", "あなたは死んだ");
}
