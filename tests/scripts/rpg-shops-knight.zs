# The role-playing game's shops and jobs: a sword and a shield bought in the town's stalls and
# equipped from the menu, the knight's job taken at the king's, and a battle in the field won by
# the knight's special (the soft creams fill its gauge).
seed 11
ads ready
set-save Coin 5000
set-save OpeningFlag 1
set-save RPGBackStage 2
set-save-float RPGPosX 117.6
set-save-float RPGPosY 16.1
set-save RPGItem1 4
set-save RPGItem3 2
set-save-float RPGAttack 400
scene RPGScene
frames 2
expect-value GameSceneManager RPGGameSceneManager.isTown true
screenshot docs/shots/rpg-shops/town-stalls.png
# The weapon stall.
place PixelZanpo WeaponKeeper
frames 3
click talkButton
wait 2
click TalkSkip
expect-active weaponShopWindow true
expect-text WeaponShop.coinText "5000"
screenshot docs/shots/rpg-shops/weapon-shop.png
click Weapon3BuySelect
expect-text weaponShopMessageText "「600コインだけどかうか？」"
click WeaponBuy
expect-text weaponShopMessageText "「まいどあり！そうびわすれるなよ！」"
expect-save RPGWeapon2 1
expect-save Coin 4400
screenshot docs/shots/rpg-shops/weapon-bought.png
click WeaponBuyCansel
click ShopReturn
expect-active weaponShopWindow false
# The shield stall.
place PixelZanpo ShieldKeeper
frames 3
click talkButton
wait 2
click TalkSkip
expect-active shieldShopWindow true
click ShieldNextPage
expect-text shieldPageText "2/2"
click ShieldBackPage
click Shield2BuySelect
expect-text shieldShopMessageText "「400コインだけどかうかい？」"
click ShieldBuy
expect-save RPGShield1 1
expect-save Coin 4000
click ShieldBuyCansel
click ShopReturn
# Equipping from the menu.
click MenuOpen
click ItemOpen
click Weapon3Select
expect-save RPGWeaponEquip2 1
expect-text weaponStrengthText "こうげきりょく:520"
screenshot docs/shots/rpg-shops/menu-weapons.png
click ShieldTrue
click Shield2Select
expect-save RPGShieldEquip1 1
screenshot docs/shots/rpg-shops/menu-shields.png
click ToolTrue
click Tool4Select
screenshot docs/shots/rpg-shops/menu-tools.png
click MenuClose
# The knight's job at the king's.
place PixelZanpo King
frames 3
click talkButton
wait 2
click TalkSkip
expect-active jobBox true
frames 2
click KnightioJobTrue
screenshot docs/shots/rpg-shops/jobs.png
click JobSelectButton
wait 1.2
expect-text JobShop.messageText "「ワシをまもるタテになるんか！？」"
click YesSelect
expect-save RPGJobNum 2
expect-text JobShop.messageText "「あんまムリすんなよ～」"
click TalkEnd
expect-active jobBox false
press DownMove
wait 0.6
release DownMove
frames 2
screenshot docs/shots/rpg-shops/knight-in-castle.png
click MenuOpen
click StateOpen
expect-active jobMenuImage2 true
screenshot docs/shots/rpg-shops/status-knight.png
click MenuClose
# Out into the field and into a battle.
place PixelZanpo TownExitDown
frames 3
expect-value GameSceneManager RPGGameSceneManager.isField true
press DownMove
wait 7
expect-value RPGBattleGameManager RPGBattleGameManager.isEncountWait true
click ToolBoxOpen
click SoftCreamChoice
click BattleSoftCreamUse
click BattleSoftCreamUse
click BattleSoftCreamUse
click BattleSoftCreamUse
click ToolBoxClose
expect-value RPGBattleGameManager RPGBattleGameManager.specialCount 4
click SpecialAttack
wait 2.3
screenshot docs/shots/rpg-shops/knight-special.png
wait 4
expect-value RPGBattleGameManager RPGBattleGameManager.isBattleEnd true
wait 4
screenshot docs/shots/rpg-shops/knight-win.png
