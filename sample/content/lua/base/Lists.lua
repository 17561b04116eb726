-- Helpers for sequences. None changes the list that it is given.
local Lists = {}

function Lists.IndexOf(list, item)
    for index, other in ipairs(list) do
        if other == item then
            return index
        end
    end
end

function Lists.Without(list, item)
    local rest = {}
    for _, other in ipairs(list) do
        if other ~= item then
            rest[#rest + 1] = other
        end
    end
    return rest
end

function Lists.With(list, item)
    local longer = Lists.Without(list, item)
    longer[#longer + 1] = item
    return longer
end

-- The first record whose field has the value.
function Lists.Find(records, field, value)
    for _, record in ipairs(records) do
        if record[field] == value then
            return record
        end
    end
end

return Lists
