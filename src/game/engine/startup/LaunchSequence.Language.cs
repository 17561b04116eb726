/*
 * Runs after the Lua scripts have started: it asks Localization for the code, hands the matching
 * texts to the widget packages, reports the outcome and then ends the launch sequence.
 */
using System.Xml;
using System.Xml.Linq;
using Engine;
using Platform;
using Platform.Bundles;
using Platform.Widgets;

// The step that gives the interface the texts of the player's language.
public sealed partial class LaunchSequence
{
    private void OnLoadUILang()
    {
        StartupStep.Begin(StartupStep.LoadLanguage);
        string lang = Localization.GetLanguage();
        if (TryApplyLanguage(lang))
            StartupStep.Succeed(StartupStep.LoadLanguage);
        else
            StartupStep.Fail(StartupStep.LoadLanguage, $"OnLoadUILang Error lang{lang}");

        // Runs after a failure too, since the loading view closes and the done action fires only
        // through it.
        AllStepDone();
    }

    private static bool TryApplyLanguage(string lang)
    {
        if (lang is "" or Localization.SimplifiedChinese)
        {
            // These cases load no bundle; null takes the place of translations set before a
            // restart.
            Packages.SetTranslations(null);
            return true;
        }

        Bundle? bundle = GameInstance.Instance.ResourceManager.SyncLoadBundleUI(ResType.UILanguage, lang);
        try
        {
            if (!Utils.TryParse(bundle?.Load<RawAsset>(lang)?.Bytes, out XElement? strings))
                return false;

            Packages.SetTranslations(strings);
            return true;
        }
        catch (XmlException exception)
        {
            Log.Warning($"The texts of the language \"{lang}\" cannot be read: {exception.Message}");
            return false;
        }
        finally
        {
            // Runs on each way out; by then the texts are already parsed into their own XElement.
            bundle?.Unload(true);
        }
    }
}
