-- Leads through a tutorial: shows each step, and keeps the controls locked until they have been explained.
local GuideSteps = require "data.GuideSteps"
local Prompt = require "battle.Prompt"

local Tutor = {}
Tutor.__index = Tutor

function Tutor.New(screen)
    screen:Child("auto").Visible = false
    screen:Child("boardLock").Visible = true
    screen:Child("rival").Visible = false
    return setmetatable({ screen = screen, free = {} }, Tutor)
end

-- The game ends a drag step itself, with a step that has no prompt.
function Tutor:CmdBattleGuideStep(id, positions)
    local step = GuideSteps.Find(id)
    self.stepId, self.needs = step and id, step and step.needs
    if not step then
        Prompt:Close()
        return
    end

    for _, control in ipairs(step.frees or {}) do
        self.free[control] = true
    end
    self.screen:Child("boardLock").Visible = not self.free.board
    self.screen:Child("rival").Visible = self.free.rival == true
    local prompt, control = Prompt:Open(step.text), self.screen.controls[step.needs]
    if step.needs == "drag" and positions and #positions >= 2 then
        prompt:ShowDrag(positions[1], positions[2])
    elseif control and control:IsReady() then
        prompt:PointAt(control.button)
    else
        self.needs = nil
        prompt:AwaitTap(step.shows or GuideSteps.OWN_CAMP, function() self:EndStep() end)
    end
end

function Tutor:EndStep()
    local id = self.stepId
    self.stepId, self.needs = nil, nil
    Prompt:Close()
    UI.UIGameClient.Instance:BattleGuideStepComplete(id)
end

function Tutor:OnAskLocked(control)
    if self.stepId then
        return control ~= self.needs
    end
    return not self.free[control]
end

function Tutor:OnControlUsed(control)
    if control == self.needs then
        self:EndStep()
    end
end

function Tutor:CmdHideLoading()
    Prompt:Close()
end

-- Does what the present step asks of the player.
function Tutor:Obey()
    if self.needs == "drag" then
        local auto = Varn.AutoBattleUtils
        local full = auto.MAX_HERO_CNT
        auto.MAX_HERO_CNT = 0
        auto.AutoMergeHero()
        auto.MAX_HERO_CNT = full
    elseif self.needs then
        self.screen.controls[self.needs]:Use()
    elseif self.stepId then
        self:EndStep()
    end
end

return Tutor
