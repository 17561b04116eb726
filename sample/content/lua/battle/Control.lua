-- Something that the player can do with a button in battle. The battle core does not answer an action that it
-- refuses, so each control knows for itself when it may be used.
--
--     Control.New(screen, "summon", button, {
--         cost = function() end, obstacle = function() end, perform = function() end,
--     })
--
-- "obstacle" gives a reason other than energy for which the action is impossible, or "" to refuse without words.
local Sounds = require "base.Sounds"
local UIManager = require "UIManager"

local Control = {}
Control.__index = Control

function Control.New(screen, name, button, action)
    local self = setmetatable({ screen = screen, name = name, button = button, action = action }, Control)
    screen.controls[name] = self
    button.OnClick = function() self:Tap() end
    return self
end

function Control:Cost()
    return self.action.cost and self.action.cost() or 0
end

function Control:Obstacle()
    if not self.screen.battle.running or UIManager.Command("OnAskLocked", self.name) then
        return ""
    end
    return self.action.obstacle and self.action.obstacle()
end

function Control:IsReady()
    return self.screen.battle.energy >= self:Cost() and not self:Obstacle()
end

-- Raises OnControlUsed(name) and answers true when the action was sent.
function Control:Use()
    if not self:IsReady() then
        return false
    end

    self.action.perform()
    UIManager.Command("OnControlUsed", self.name)
    return true
end

function Control:Tap()
    if self:Use() then
        return
    end

    Sounds.Play(Sounds.Refused)
    local obstacle = self:Obstacle()
    if not obstacle then
        self.screen.view:Transition("short"):Play()
        self.screen:Remark("Not enough energy. Every kill gives some.")
    elseif obstacle ~= "" then
        self.screen:Remark(obstacle)
    end
end

-- Lights the button up while it can be used.
function Control:ShowReadiness()
    local ready = self:IsReady()
    if ready ~= self.shownReady then
        self.shownReady = ready
        if self.action.showReady then
            self.action.showReady(ready)
        else
            self.button:Switch("ready").PageName = ready and "yes" or "no"
        end
    end
end

return Control
