-- The sign on the map that shows which boss comes next, and when.
local Battle = require "battle.Battle"
local Sounds = require "base.Sounds"

local BossSign = {}
BossSign.__index = BossSign

local BOSSES = {
    [901001] = { name = "The Bramble King", threat = "He roots your heroes so that they cannot attack." },
    [901002] = { name = "The Gloom Moth", threat = "It hatches Skitters as it flies." },
}
local TUTORIAL_BOSS = 901101
BOSSES[TUTORIAL_BOSS] = BOSSES[901001]

local WARNING_MILLISECONDS = 3000

function BossSign.New(screen)
    return setmetatable({ screen = screen }, BossSign)
end

function BossSign:CmdBossSpriteText(picture, text)
    self.picture, self.text = picture, text
end

function BossSign:CmdSetBossInfo(id)
    self.boss = BOSSES[id]
    if self.picture then
        self.picture.Sprite = UI.UIGameClient.Instance:GetBossIcon(id)
    end
end

function BossSign:CmdShowBossGenerateTime(milliseconds)
    self.arrival = Battle.Milliseconds() + milliseconds
    self.warned = milliseconds < WARNING_MILLISECONDS
end

function BossSign:OnBattleFrame()
    if not self.arrival or not self.text then
        return
    end

    local left = self.arrival - Battle.Milliseconds()
    self.text.Text = left > 0 and Battle.Clock(left) or "Boss!"
    if left < WARNING_MILLISECONDS and not self.warned and self.boss then
        self.warned = true
        self.screen:Announce(self.boss.name, self.boss.threat, Sounds.BossWarning)
    end
end

return BossSign
