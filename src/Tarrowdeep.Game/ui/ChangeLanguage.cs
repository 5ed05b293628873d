using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The language panel of the main menu. A choice reloads "main" at once, which fills the text table again and
/// sets every label anew; the choice lasts for this run only.
/// </summary>
public sealed class ChangeLanguage : Component
{
    public void aEnglish() => Choose("English");

    public void aRussian() => Choose("Russian");

    public void aGerman() => Choose("German");

    public void aTurkish() => Choose("Turkish");

    public void aSpanish() => Choose("Spanish");

    public void aJapanese() => Choose("Japanese");

    public void BackButon() => Scenes.Load(SceneNames.Main);

    private void Choose(string language)
    {
        VariblesGlobal.SelectLanguage = language;
        BackButon();
    }
}
