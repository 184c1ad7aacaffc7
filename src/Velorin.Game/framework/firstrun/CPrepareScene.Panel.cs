/*
 * Handles the buttons of the first-run panel, where a choice lights one button, dims its rivals
 * and unlocks the matching confirm button. Wire must run first, since it supplies the scene that
 * the confirm handlers call. Confirming a language goes on to the cloud load; confirming a save
 * type either starts afresh or turns on automatic sign-in and loads the cloud.
 */
namespace Velorin.Game.Framework;

public sealed partial class CPrepareScene
{
    /// <summary>The questions of the first-run panel: the language, then a new save or an old one.</summary>
    public sealed class Questions : Component
    {
        private const float DimAlpha = 0.4f;
        private const int NewSave = 1;
        private const int OldSave = 2;

        private CPrepareScene _scene = null!;

        public required CUI_Button eng, zh, jp, langOK;

        /// <summary>The page that chooses between a new save and an old one. Signing in settles that, so nothing shows it.</summary>
        public required CUI_Button newSave, oldSave, saveOK;

        /// <summary>0 while nothing is chosen.</summary>
        public int saveType;

        /// <summary>
        /// Call it once: a second call would subscribe the handlers again and run each of them
        /// twice a press.
        /// </summary>
        internal void Wire(CPrepareScene scene)
        {
            _scene = scene;
            eng.onPressedEvent += () => ChooseLanguage(eng, ELanguage.en);
            zh.onPressedEvent += () => ChooseLanguage(zh, ELanguage.zh_tw);
            jp.onPressedEvent += () => ChooseLanguage(jp, ELanguage.jp);
            langOK.onPressedEvent += ConfirmLanguage;
            newSave.onPressedEvent += () => ChooseSave(newSave, NewSave);
            oldSave.onPressedEvent += () => ChooseSave(oldSave, OldSave);
            saveOK.onPressedEvent += ConfirmSave;
            Offer(langOK, false);
            Offer(saveOK, false);
        }

        /// <summary>
        /// Changes opacity only. A dimmed choice can still be pressed, so the player may change
        /// their mind before confirming.
        /// </summary>
        private static void Light(CUI_Button button, bool isFull) => button.Node.Opacity = isFull ? 1 : DimAlpha;

        private static void Offer(CUI_Button button, bool isOffered)
        {
            Light(button, isOffered);
            button.enable = isOffered;
        }

        private static void Choose(CUI_Button chosen, CUI_Button[] choices, CUI_Button confirm)
        {
            // Pressing zh, for example, sets it to 1 and leaves eng and jp at 0.4.
            Array.ForEach(choices, choice => Light(choice, choice == chosen));
            Offer(confirm, true);
        }

        private void ChooseLanguage(CUI_Button button, ELanguage language)
        {
            // Stored before resetLanguage, which takes no argument and so cannot be told the
            // choice directly.
            Saves.saveData.Setting.Language = language;
            Choose(button, [eng, zh, jp], langOK);
            CStartUp_Setting.resetLanguage();
        }

        private void ConfirmLanguage()
        {
            if (Saves.saveData.Setting.Language != ELanguage.none)
            {
                _scene.loadCloud();
            }
        }

        private void ChooseSave(CUI_Button button, int type)
        {
            saveType = type;
            Choose(button, [newSave, oldSave], saveOK);
        }

        private void ConfirmSave()
        {
            // All three are disabled before anything starts, so a second press cannot start it
            // again or change the type midway.
            newSave.enable = oldSave.enable = saveOK.enable = false;
            if (saveType == NewSave)
            {
                _scene.StartAfresh();
            }
            else if (saveType == OldSave)
            {
                // The flag is set and saved before the cloud load begins, so it is already stored
                // however the load turns out.
                Saves.saveData.Setting.AutoLoginGPG = true;
                Saves.Save();
                _scene.loadCloud();
            }
        }
    }
}
