-- Numbers as the player reads them.
local Format = {}

function Format.Clock(seconds)
    return string.format("%d:%02d", math.floor(seconds / 60), seconds % 60)
end

-- 1234567 is "1,234,567".
function Format.Grouped(number)
    local backwards = string.format("%d", number):reverse():gsub("(%d%d%d)", "%1,")
    return (backwards:reverse():gsub("^,", ""))
end

return Format
