-- The bars above and below the battlefield: BattleScreen:Open(kind, bossTimeline). Its parts do the work; each hears
-- the game's commands, and OnBattleFrame(frame) whenever the battle has moved on.
local AutoPlayer = require "battle.AutoPlayer"
local Battle = require "battle.Battle"
local Dialog = require "notices.Dialog"
local Screen = require "base.Screen"
local Sounds = require "base.Sounds"
local UIManager = require "UIManager"

local BattleScreen = Screen.Define { package = "Battle", group = "Battle" }

-- The other camps' boards reach down to the melee bar, so there a remark goes just below the bar: over the top of the
-- player's own path, above its cells.
local MELEE_REMARK_Y = 924

-- Where the bars at the top end, in the design's 1920 rows: the numbers and bars over the monsters keep below them.
local DESIGN_HEIGHT = 1920
local TOP_BAR_BOTTOM = 150
local OMENS_BOTTOM = 234

local COMMON_PARTS = { "Keepers", "HeroBar", "TalentBar", "HeroInfo" }
local MODE_PARTS = {
    tutorial = { "BossSign", "Tutor" },
    pvp = { "BossSign" },
    pve = { "CoopExtras" },
    boss = { "HuntExtras" },
    melee = { "BossSign", "MeleeExtras" },
}

function BattleScreen:OnOpen(kind, bossTimeline)
    self.controls, self.parts = {}, {}
    self.battle = self:Attach("Battle", Battle.New(kind))
    for _, names in ipairs({ COMMON_PARTS, MODE_PARTS[kind] }) do
        for _, name in ipairs(names) do
            self:Attach(name, require("battle." .. name).New(self, bossTimeline))
        end
    end
    self:Attach("AutoPlayer", AutoPlayer.New(self))
    if kind == "melee" then
        self:Child("remark").Y = MELEE_REMARK_Y
    end
    UI.UIInterface.SetCoveredTop((kind == "boss" and OMENS_BOTTOM or TOP_BAR_BOTTOM) / DESIGN_HEIGHT)
    self:OnTap("leave", function() self:AskToLeave() end)
end

function BattleScreen:OnClose()
    UI.UIInterface.SetCoveredTop(0)
end

function BattleScreen:Attach(name, part)
    self.parts[name] = part
    UIManager.Listen(part)
    return part
end

function BattleScreen:OnClose()
    for _, part in pairs(self.parts) do
        UIManager.Forget(part)
    end
end

function BattleScreen:OnUpdate()
    local frame = Battle.Frame()
    if frame ~= self.frame then
        self.frame = frame
        UIManager.Command("OnBattleFrame", frame)
        self:ShowReadiness()
    end
end

function BattleScreen:ShowReadiness()
    for _, control in pairs(self.controls) do
        control:ShowReadiness()
    end
end

-- No frame passes while a tutorial waits, and its step is shown only after this command.
function BattleScreen:CmdBattlePause()
    self.frame = nil
end

-- Two lines in the rival's place.
function BattleScreen:ShowStatus(main, detail)
    self:Child("rival").Visible, self:Child("status").Visible = false, true
    self:Child("status/main").Text, self:Child("status/detail").Text = main, detail
end

function BattleScreen:ShowRival()
    self:Child("rival").Visible, self:Child("status").Visible = true, false
end

-- What happened while the player was away is not announced.
function BattleScreen:Announce(title, text, sound)
    if self.battle.catchingUp then
        return
    end

    if sound then
        Sounds.Play(sound)
    end
    self:Child("banner/title").Text, self:Child("banner/text").Text = title, text
    self.view:Transition("announce"):Play()
end

-- A line that fades by itself, clear of the cells of the boards.
function BattleScreen:Remark(text)
    self:Child("remark/text").Text = text
    self.view:Transition("remark"):Play()
end

function BattleScreen:AskToLeave()
    local tutorial = self.battle.kind == "tutorial"
    Dialog:Open {
        title = tutorial and "Skip the tutorial?" or "Surrender?",
        text = tutorial and "You can play it again from the Learn page." or "The battle will count as lost.",
        confirm = tutorial and "Skip" or "Surrender",
        onConfirm = function()
            local game = UI.UIGameClient.Instance
            if self.battle.running and tutorial then
                self.battle.skipped = true
                game:SkipGuideBattle()
            elseif self.battle.running then
                self.battle.surrendered = true
                game:SurrenderBattle()
            end
        end,
        cancel = "Play on",
    }
end

return BattleScreen
