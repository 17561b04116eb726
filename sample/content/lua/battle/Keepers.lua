-- The names, lanterns and expressions of the player and the rival.
local Lists = require "base.Lists"
local RoomDataMgr = require "data.RoomDataMgr"
local Sounds = require "base.Sounds"
local UserDataMgr = require "data.UserDataMgr"
local Widgets = require "base.Widgets"

local Keepers = {}
Keepers.__index = Keepers

local LANTERNS = 3
local LIT, OUT = "#FFFFFF", "#3A4260"

-- By the id that goes over the wire.
local EXPRESSIONS = { "Hello!", "Well played!", "Ha ha!", "Wow!", "Grr!", "Oh no!" }

function Keepers.New(screen)
    local self = setmetatable({ screen = screen, lives = {} }, Keepers)
    local chief = UserDataMgr.data.chief
    screen:Child("own/name").Text = chief and chief.name or "You"
    self:NameRival(1 - screen.battle.camp)
    self:SetUpExpressions()
    return self
end

function Keepers:NameRival(camp)
    local rival = Lists.Find(RoomDataMgr.players, "camp", camp)
    self.screen:Child("rival/name").Text = rival and rival.name or "Rival"
end

function Keepers:SetUpExpressions()
    local panel = self.screen:Child("expressions")
    self.screen:Child("chat").Visible = self.screen.battle.kind ~= "tutorial" and self.screen.battle.kind ~= "boss"
    self.screen:OnTap("chat", function() panel.Visible = not panel.Visible end)
    for id, button in ipairs(Widgets.Grid(panel:Child("list"), "Battle", "Expression", #EXPRESSIONS, 2)) do
        button.Title = EXPRESSIONS[id]
        button.OnClick = function()
            panel.Visible = false
            UI.UIGameClient.Instance:SendExpression(id, "{}")
        end
    end
end

function Keepers:View(own)
    return self.screen:Child(own and "own" or "rival")
end

function Keepers:CmdShowBattleLife(life, own)
    local view = self:View(own)
    for lantern = 1, LANTERNS do
        view:Child(tostring(lantern)):SetColor(lantern <= life and LIT or OUT)
    end
    if life < (self.lives[own] or 0) then
        view:Transition("hit"):Play()
        if own and not self.screen.battle.catchingUp then
            self.screen.view:Transition("hurt"):Play()
            Sounds.Play(Sounds.LifeLost)
        end
    end
    self.lives[own] = life
end

function Keepers:CmdMeleeAliveTwoSummoners(life, camp)
    self:NameRival(camp)
    self.lives[false] = life
    self:CmdShowBattleLife(life, false)
end

function Keepers:CmdReceiveExpression(own, id)
    if EXPRESSIONS[id] then
        self:View(own):Child("speech/text").Text = EXPRESSIONS[id]
        self:View(own):Transition("speak"):Play()
        Sounds.Play(Sounds.Expression)
    end
end

return Keepers
